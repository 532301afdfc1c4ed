using Playhouse.Engine;

namespace Playhouse.Game.Minigames;

/// <summary>
/// Scrolls the runner's meadow while <see cref="startScroll"/> is set, <see cref="scrollSpeed"/> tile
/// widths a second. The meadow is drawn by the <see cref="ParallaxStrip"/>s below this object, looked up
/// before the first frame: each slides by its share, so what is farther moves slower.
/// </summary>
public sealed class BGMoveScript : Component
{
    public float scrollSpeed;
    public bool startScroll;

    private List<ParallaxStrip> _strips = new();
    private float _offset;

    /// <summary>How far the ground has scrolled, in tile widths, 0 to 1.</summary>
    public float Offset => _offset;

    public IReadOnlyList<ParallaxStrip> Strips => _strips;

    public override void Start() => _strips = GetComponentsInChildren<ParallaxStrip>(includeInactive: true);

    // The scroll goes on from where the meadow stands: it counts the frames' time since it started rather
    // than the time since the app did, so the meadow never jumps when a run begins or the speed changes.
    public override void Update()
    {
        if (!startScroll) return;
        float step = Time.DeltaTime * scrollSpeed;
        _offset = Wrap(_offset + step);
        for (int i = 0; i < _strips.Count; i++)
            if (_strips[i].IsAlive()) _strips[i].Scroll(step);
    }

    /// <summary>The fraction part, 0 to 1, also of a negative number.</summary>
    internal static float Wrap(float v)
    {
        v -= MathF.Floor(v);
        return v >= 1f ? 0f : v;
    }
}
