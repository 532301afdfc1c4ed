using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Economy;

/// <summary>
/// A picture, in a pop-up, of a thing of the room as it looks there: every sprite it shows, laid out
/// as in the room and fitted into this element's rectangle, in full colour (a locked thing is shown as
/// it will be once bought). A character made of many pieces is shown whole.
/// </summary>
public sealed class ItemPortrait : Component
{
    /// <summary>How much of the rectangle the picture may fill.</summary>
    public float fill = 0.92f;

    private readonly List<GameObject> _pieces = new();
    private readonly List<SpriteRenderer> _sprites = new();

    public int PieceCount => _pieces.Count;

    /// <summary>Shows <paramref name="item"/>, leaving out <paramref name="except"/> (its lock) and whatever is part of that.</summary>
    public void Show(GameObject item, GameObject? except)
    {
        Clear();
        var frame = GetComponent<UIRect>();
        if (frame == null) return;
        _sprites.Clear();
        Collect(item, except);
        if (_sprites.Count == 0) return;

        Rect bounds = _sprites[0].Bounds;
        foreach (var s in _sprites) bounds = bounds.Encapsulate(s.Bounds);
        var room = frame.Size * fill;
        if (bounds.Width <= 0f || bounds.Height <= 0f) return;
        float k = MathF.Min(room.X / bounds.Width, room.Y / bounds.Height);
        var centre = bounds.Center;

        // drawn back to front as the room draws them; equal places keep the hierarchy's order
        var ordered = _sprites.OrderBy(s => s.SortingLayerIndex).ThenBy(s => s.SortingOrder);
        foreach (var s in ordered)
        {
            var piece = new GameObject(s.Name, Transform);
            var rect = piece.AddComponent<UIRect>();
            rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
            rect.Pivot = s.Sprite!.Pivot;
            var scale = s.Transform.LossyScale;
            rect.SizeDelta = new Vector2(s.Size.X * MathF.Abs(scale.X), s.Size.Y * MathF.Abs(scale.Y)) * k;
            var p = s.Transform.Position;
            rect.AnchoredPosition = (new Vector2(p.X, p.Y) - centre) * k;
            piece.Transform.LocalRotation = s.Transform.Rotation;
            var image = piece.AddComponent<UIImage>();
            image.Sprite = s.Sprite;
            image.Sliced = s.DrawMode == SpriteDrawMode.Sliced;
            image.RaycastTarget = false;
            _pieces.Add(piece);
        }
        _sprites.Clear();
    }

    public void Clear()
    {
        foreach (var piece in _pieces) GameObject.Destroy(piece);
        _pieces.Clear();
    }

    // the sprites of the parts the item shows, whether or not the item itself is in view now
    private void Collect(GameObject obj, GameObject? except)
    {
        if (!obj.ActiveSelf || obj == except) return;
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite != null && sprite.Enabled && sprite.Sprite != null) _sprites.Add(sprite);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, except);
    }
}
