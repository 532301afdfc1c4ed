using System.Numerics;

namespace Playhouse.Content.Art;

/// <summary>
/// How the character parts fit together, in world units. The character's origin is between its feet on the
/// ground; every part picture's pivot is its joint, so a part placed at its anchor lines up:
/// head-layer pictures (head, hair, crowns) at <see cref="HeadCentre"/>; face parts relative to the head centre;
/// torso garments at <see cref="Neck"/>; trousers at <see cref="Hip"/>; arms at the shoulders; hands at the arm's end;
/// legs at the hip joints; shoes at the ankles. About 4.1 units tall, the head about 40% of it.
/// Draw back to front: long hair back, legs, shoes, arms, trousers, robe, torso garment, hands, head,
/// eyes (white, iris, eyelid), cheeks, nose, mouth, hair, beard, crown or hat. Arms behind the torso keep the
/// puffed sleeves visible; the hands in front keep what they hold visible.
/// </summary>
public static class CharacterLayout
{
    public static readonly Vector2 HeadCentre = new(0f, 3.15f);
    public static readonly Vector2 Neck = new(0f, 2.4f);
    public static readonly Vector2 Hip = new(0f, 1.15f);
    public static readonly Vector2 LeftShoulder = new(-0.62f, 2.22f);
    public static readonly Vector2 RightShoulder = new(0.62f, 2.22f);
    public static readonly Vector2 LeftHip = new(-0.28f, 1.2f);
    public static readonly Vector2 RightHip = new(0.28f, 1.2f);

    /// <summary>Length of an arm from shoulder to the hand's centre, and of a leg from hip to ankle.</summary>
    public const float ArmLength = 0.86f;
    public const float LegLength = 1.02f;

    // Face parts, relative to the head centre.
    public static readonly Vector2 LeftEye = new(-0.3f, 0.02f);
    public static readonly Vector2 RightEye = new(0.3f, 0.02f);
    public static readonly Vector2 Mouth = new(0f, -0.36f);
    public static readonly Vector2 LeftCheek = new(-0.5f, -0.24f);
    public static readonly Vector2 RightCheek = new(0.5f, -0.24f);

    /// <summary>How far the iris may move from the eye's centre when looking around.</summary>
    public const float IrisTravel = 0.05f;

    internal const float HeadRadius = 0.8f;
    // Head-layer pictures share one canvas: room above the head for buns, hats and crowns, and at the
    // sides for a sun hat's brim, so that nothing worn on the head is cut off by the canvas.
    internal const float HeadCanvasWidth = 2.6f;
    internal const float HeadCanvasHeight = 3.0f;
    /// <summary>Head centre inside the head-layer canvas, as a fraction from its top.</summary>
    internal const float HeadCentreFromTop = 0.5f;
}
