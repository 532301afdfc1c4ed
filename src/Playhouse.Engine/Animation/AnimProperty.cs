namespace Playhouse.Engine.Animation;

/// <summary>
/// What an animation track drives on its object. Positions, scales and the rotation are local to the
/// parent (rotation in degrees); the colour channels and the picture belong to the object's sprite renderer.
/// Active and Sprite tracks step from key to key; the others blend linearly.
/// </summary>
public enum AnimProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    Rotation,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    /// <summary>The sprite's alpha (same as <see cref="ColorA"/>).</summary>
    SpriteColorA = ColorA,
    /// <summary>Key values: true/false, or a float where 0.5 and above means active.</summary>
    Active,
    /// <summary>Key values: the picture to show from that key on.</summary>
    Sprite,
}
