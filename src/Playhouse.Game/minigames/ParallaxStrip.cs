using Playhouse.Engine;

namespace Playhouse.Game.Minigames;

/// <summary>
/// A row of identical tiles of the scrolling background, <see cref="tileWidth"/> world units apart. It
/// slides left by its <see cref="share"/> of the background's scroll and jumps back by one tile whenever
/// it has slid one, which looks like an endless picture.
/// </summary>
public sealed class ParallaxStrip : Component
{
    public float tileWidth;
    /// <summary>How much of the background's scroll this strip takes: 1 for the ground the obstacles stand on, less for what is farther.</summary>
    public float share = 1f;

    private float _phase;
    private float _homeX;

    /// <summary>How far through one tile the strip has slid, 0 to 1.</summary>
    public float Phase => _phase;

    public override void Awake() => _homeX = Transform.LocalPosition.X;

    /// <summary>Slides on by <paramref name="tiles"/> tile widths of the background (its share of them).</summary>
    public void Scroll(float tiles)
    {
        if (tileWidth <= 0f) return;
        _phase = BGMoveScript.Wrap(_phase + tiles * share);
        var p = Transform.LocalPosition;
        p.X = _homeX - _phase * tileWidth;
        Transform.LocalPosition = p;
    }
}
