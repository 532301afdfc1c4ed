using Playhouse.Engine;
using Playhouse.Engine.Animation;

namespace Playhouse.Game.Shell;

/// <summary>Plays an opening animation when its scene starts; the closing one is for the scene's own bindings.</summary>
public sealed class SplashController : Component
{
    public static SplashController? instance;

    public AnimationClip? openingAnimation;
    public AnimationClip? closingAnimation;

    private AnimationPlayer? _player;

    static SplashController() => StaticState.Register(() => instance = null);

    public override void Awake() => instance = this;

    public override void Start()
    {
        _player = GetComponent<AnimationPlayer>();
        OpenSplash();
    }

    public void OpenSplash() => Play(openingAnimation);

    public void CloseSplash() => Play(closingAnimation);

    private void Play(AnimationClip? clip)
    {
        if (_player != null && clip != null) _player.Play(clip.Name);
    }
}
