using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Animation;

/// <summary>A clip track resolved to the object (and sprite renderer) it drives for one player.</summary>
internal struct TrackBinding
{
    public AnimationTrack Track;
    /// <summary>Null when the path named no object.</summary>
    public Transform? Transform;
    /// <summary>Set for colour and picture tracks when the object has a sprite renderer.</summary>
    public SpriteRenderer? Renderer;
    /// <summary>Index of the remembered initial value, or -1 when the track drives nothing.</summary>
    public int Slot;
}

/// <summary>One animated property of one object and the value it had before the player first wrote it.</summary>
internal struct PoseSlot
{
    public Transform Transform;
    public SpriteRenderer? Renderer;
    public AnimProperty Property;
    public bool Captured;
    public float Value;
    public Sprite? Sprite;
}

/// <summary>Reading and writing the animatable properties, and resolving track paths, without allocating.</summary>
internal static class PoseAccess
{
    public static bool NeedsRenderer(AnimProperty p) =>
        p is AnimProperty.ColorR or AnimProperty.ColorG or AnimProperty.ColorB or AnimProperty.ColorA or AnimProperty.Sprite;

    public static void Capture(ref PoseSlot slot)
    {
        var t = slot.Transform;
        switch (slot.Property)
        {
            case AnimProperty.PositionX: slot.Value = t.LocalPosition.X; break;
            case AnimProperty.PositionY: slot.Value = t.LocalPosition.Y; break;
            case AnimProperty.ScaleX: slot.Value = t.LocalScale.X; break;
            case AnimProperty.ScaleY: slot.Value = t.LocalScale.Y; break;
            case AnimProperty.Rotation: slot.Value = t.LocalRotation; break;
            case AnimProperty.ColorR: slot.Value = slot.Renderer!.Color.R; break;
            case AnimProperty.ColorG: slot.Value = slot.Renderer!.Color.G; break;
            case AnimProperty.ColorB: slot.Value = slot.Renderer!.Color.B; break;
            case AnimProperty.ColorA: slot.Value = slot.Renderer!.Color.A; break;
            case AnimProperty.Active: slot.Value = t.GameObject.ActiveSelf ? 1f : 0f; break;
            case AnimProperty.Sprite: slot.Sprite = slot.Renderer!.Sprite; break;
        }
        slot.Captured = true;
    }

    public static void Write(Transform t, SpriteRenderer? renderer, AnimProperty property, float value, Sprite? sprite)
    {
        switch (property)
        {
            case AnimProperty.PositionX: { var v = t.LocalPosition; v.X = value; t.LocalPosition = v; break; }
            case AnimProperty.PositionY: { var v = t.LocalPosition; v.Y = value; t.LocalPosition = v; break; }
            case AnimProperty.ScaleX: { var v = t.LocalScale; v.X = value; t.LocalScale = v; break; }
            case AnimProperty.ScaleY: { var v = t.LocalScale; v.Y = value; t.LocalScale = v; break; }
            case AnimProperty.Rotation: t.LocalRotation = value; break;
            case AnimProperty.ColorR: renderer!.Color = renderer.Color with { R = value }; break;
            case AnimProperty.ColorG: renderer!.Color = renderer.Color with { G = value }; break;
            case AnimProperty.ColorB: renderer!.Color = renderer.Color with { B = value }; break;
            case AnimProperty.ColorA: renderer!.Color = renderer.Color with { A = value }; break;
            case AnimProperty.Active: t.GameObject.SetActive(value >= 0.5f); break;
            case AnimProperty.Sprite: renderer!.Sprite = sprite; break;
        }
    }

    public static void Restore(in PoseSlot slot) => Write(slot.Transform, slot.Renderer, slot.Property, slot.Value, slot.Sprite);

    /// <summary>The descendant at a slash-separated path of names below <paramref name="root"/>; "" is the root itself.</summary>
    public static Transform? Find(Transform root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        var current = root;
        int start = 0;
        while (true)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current.ChildCount; i++)
            {
                var child = current.GetChild(i);
                if (part.Equals(child.GameObject.Name, StringComparison.Ordinal)) { next = child; break; }
            }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
    }
}
