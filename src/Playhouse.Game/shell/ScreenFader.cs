using Playhouse.Engine;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Shell;

/// <summary>
/// The scene's full-screen fade: it starts opaque and clears (1.25 s at the default speed); callers turn
/// <see cref="FadingDirection"/> to +1 just before they leave. The alpha moves once per frame tick by real
/// time, so that a pop-up which stops time while the scene is still clearing (the main menu's first-start
/// notice opens a second in) does not leave the whole screen dimmed under it; the screen overlay beside it
/// draws the result in every drawing pass, also when fully clear.
/// </summary>
public sealed class ScreenFader : Component
{
    public static ScreenFader? instance;

    /// <summary>The overlay's colour (the overlay is a plain colour; black as a rule).</summary>
    public Color FadingTexture = Color.Black;
    /// <summary>Alpha change per second.</summary>
    public float FadingSpeed = 0.8f;
    /// <summary>Current alpha, 0 clear to 1 opaque.</summary>
    public float a = 1f;
    /// <summary>Drawing depth; lower is nearer the front, -1000 covers every other overlay.</summary>
    public int Depth = -1000;
    /// <summary>-1 fades towards clear, +1 towards opaque.</summary>
    public int FadingDirection = -1;

    private ScreenOverlay? _overlay;

    static ScreenFader() => StaticState.Register(() => instance = null);

    public override void Awake()
    {
        instance = this;
        _overlay = GetComponent<ScreenOverlay>() ?? GameObject.AddComponent<ScreenOverlay>();
        ApplyToOverlay();
    }

    public void sceneLoaded(int direction) => FadingDirection = direction;

    public override void Update()
    {
        a = Math.Clamp(a + FadingSpeed * FadingDirection * Time.UnscaledDeltaTime, 0f, 1f);
        ApplyToOverlay();
    }

    private void ApplyToOverlay()
    {
        if (_overlay == null) return;
        _overlay.Color = FadingTexture.WithAlpha(a);
        _overlay.Order = -Depth;   // the engine draws higher orders in front
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
