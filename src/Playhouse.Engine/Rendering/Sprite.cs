using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// A named picture with its size in world units. The engine never touches pixels: the host looks the
/// picture up by <see cref="Name"/> in its atlas. <see cref="Pivot"/> is the fraction of the size
/// (0,0 = bottom left, 0.5,0.5 = centre) that sits on the object's position.
/// <see cref="Border"/> (left, bottom, right, top, in world units) marks the parts kept unstretched
/// when the sprite is drawn sliced.
/// </summary>
public sealed class Sprite
{
    public string Name { get; }
    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }

    public Sprite(string name, Vector2 size, Vector2? pivot = null, Vector4 border = default)
    {
        Name = name;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    /// <summary>
    /// Kept for the host: what it found when it first looked the picture up (its atlas, and its own index
    /// of the picture there), so that a frame does not look every name up again. The engine never reads them.
    /// </summary>
    public object? HostAtlas { get; set; }
    public int HostIndex { get; set; }

    public float Width => Size.X;
    public float Height => Size.Y;

    public override string ToString() => Name;
}
