using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Props;

/// <summary>
/// A view outside that turns from spring to autumn and back, by itself, every <see cref="delayTime"/>
/// seconds: the spring meadow, sky and trees fade out and the autumn leaves in, and back again. Each
/// season ends the other's fades and particles before it starts its own, so quick cycles never
/// leave both seasons' effects running.
/// </summary>
public sealed class SeasonChangeScript : Component
{
    public GameObject? meadow;
    public GameObject? sky;
    public List<GameObject> trees = new();
    public List<GameObject> autumnLeaves = new();
    public float delayTime;
    public float fadeTime;
    public ParticleSystem? autumnPS;
    public ParticleSystem? springPS;

    private readonly List<Tween> _fades = new();
    private bool _isAutumn;
    // made once: a season turning every little while makes no new closure
    private Action? _playAutumn, _playSpring;

    public bool IsAutumn => _isAutumn;

    public override void Start()
    {
        _playAutumn = () => autumnPS?.Play();
        _playSpring = () => springPS?.Play();
        Invoke(nameof(AutumnSeason), delayTime);
    }

    public void AutumnSeason()
    {
        Turn(autumn: true);
        Invoke(nameof(SpringSeason), delayTime);
    }

    public void SpringSeason()
    {
        Turn(autumn: false);
        Invoke(nameof(AutumnSeason), delayTime);
    }

    private void Turn(bool autumn)
    {
        _isAutumn = autumn;
        (autumn ? springPS : autumnPS)?.Stop();
        foreach (var fade in _fades) fade.Kill();
        _fades.Clear();

        float springAlpha = autumn ? 0f : 1f;
        Fade(meadow, springAlpha);
        foreach (var tree in trees) Fade(tree, springAlpha);
        foreach (var leaves in autumnLeaves) Fade(leaves, 1f - springAlpha);

        var play = autumn ? _playAutumn : _playSpring;
        var skyFade = Fade(sky, springAlpha);
        if (skyFade != null && play != null) skyFade.OnComplete(play);
        else (autumn ? autumnPS : springPS)?.Play();
    }

    /// <summary>Fades the object's sprite, or its on-screen image, to <paramref name="alpha"/>.</summary>
    private Tween? Fade(GameObject? obj, float alpha)
    {
        if (obj == null) return null;
        Tween? fade = null;
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite != null) fade = sprite.TweenFade(alpha, fadeTime);
        else
        {
            var image = obj.GetComponent<UIImage>();
            if (image != null) fade = image.TweenFade(alpha, fadeTime);
        }
        if (fade != null) _fades.Add(fade);
        return fade;
    }
}
