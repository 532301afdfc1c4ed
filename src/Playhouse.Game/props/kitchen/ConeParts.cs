using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Props;

/// <summary>
/// Where the parts of an ice-cream cone are: the cone holder's child 0 is its point, which holds the
/// cone; the cone's child 0 is the scoop (its drawn height is how full it is) and its child 1 the glaze
/// (its alpha is how much is poured).
/// </summary>
public static class ConeParts
{
    public static Transform? HolderPoint(GameObject? holder) =>
        holder.IsAlive() && holder!.Transform.ChildCount > 0 ? holder.Transform.GetChild(0) : null;

    /// <summary>The cone on the holder when the holder's point holds exactly one.</summary>
    public static Transform? ConeOn(GameObject? holder)
    {
        var point = HolderPoint(holder);
        return point != null && point.ChildCount == 1 ? point.GetChild(0) : null;
    }

    public static SpriteRenderer? Scoop(Transform cone) => Part(cone, 0);

    public static SpriteRenderer? Glaze(Transform cone) => Part(cone, 1);

    public static bool IsEmpty(Transform cone) => Scoop(cone) is { } scoop && scoop.Size.Y <= 0f;

    /// <summary>The scoop drawn flat and the glaze clear: the cone is empty again.</summary>
    public static void Empty(Transform cone)
    {
        var scoop = Scoop(cone);
        if (scoop != null) scoop.Size = new Vector2(scoop.Size.X, 0f);
        var glaze = Glaze(cone);
        if (glaze != null) glaze.Color = Color.White.WithAlpha(0f);
    }

    private static SpriteRenderer? Part(Transform cone, int child) =>
        cone.ChildCount > child ? cone.GetChild(child).GameObject.GetComponent<SpriteRenderer>() : null;
}
