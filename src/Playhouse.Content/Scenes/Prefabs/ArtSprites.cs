using System.Numerics;
using System.Runtime.CompilerServices;
using Playhouse.Content.Art;
using Playhouse.Engine.Rendering;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>Pictures of the art kit as sprites for scene objects.</summary>
public static class ArtSprites
{
    // Loose objects are drawn on a grid 100 units wide with their soft shadow centred 6 to 7 units
    // above the bottom edge.
    private const float ShadowCentreGridUnits = 6.5f;
    private const float GridWidth = 100f;

    /// <summary>The picture as the art kit holds it; <paramref name="requester"/> is named if the picture is missing.</summary>
    public static Sprite Of(string picture, string? requester = null,
        [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0) =>
        ArtCatalog.Sprite(picture, requester, callerFile, callerLine);

    /// <summary>
    /// The picture held at the middle of its shadow, so that the object's position is the spot it
    /// stands on: a shelf slot, a plate, the floor. Depth sorting by height then compares feet, not
    /// centres, and objects of any height share the same resting points.
    /// </summary>
    public static Sprite Standing(string picture, string? requester = null,
        [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0)
    {
        var sprite = ArtCatalog.Sprite(picture, requester, callerFile, callerLine);
        float foot = ShadowCentreGridUnits / GridWidth * sprite.Width / sprite.Height;
        return new Sprite(sprite.Name, sprite.Size, new Vector2(0.5f, MathF.Min(foot, 0.15f)), sprite.Border);
    }

    /// <summary>Centre of the sprite's picture relative to the object's position (at scale 1).</summary>
    public static Vector2 CentreOffset(Sprite sprite) =>
        new((0.5f - sprite.Pivot.X) * sprite.Width, (0.5f - sprite.Pivot.Y) * sprite.Height);
}
