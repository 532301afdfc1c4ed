using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>Plain pictures of a room: the background, furniture bodies and wall decoration.</summary>
public static class Decor
{
    /// <summary>Sorting order of room backgrounds, below everything else on the first layer.</summary>
    public const int BackgroundOrder = -100;

    public static SpriteRenderer Picture(string name, string picture, Vector3 position, int order,
        Transform? parent = null, float scale = 1f, string layer = SortingLayerNames.Default) =>
        Picture(name, ArtSprites.Of(picture, name), position, order, parent, scale, layer);

    public static SpriteRenderer Picture(string name, Sprite sprite, Vector3 position, int order,
        Transform? parent = null, float scale = 1f, string layer = SortingLayerNames.Default)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The room's background picture, centred on the world origin.</summary>
    public static SpriteRenderer Background(string picture) =>
        Picture("Background", picture, Vector3.Zero, BackgroundOrder);
}
