using Playhouse.Content.Art;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>
/// Where things are in the great hall, in world units. The hall picture is 36 x 10 centred on the
/// origin: the camera (half-height 5, half-width about 8.9) sees y from -5 to 5 and pans x from about
/// -9.1 to 9.1. The wall ends at <see cref="FloorTop"/>; furniture stands against it and the open floor
/// in front, where things are played with at full size, runs down to the bottom of the screen.
/// </summary>
internal static class CastleLayout
{
    public const float HallWidth = CastleHallLayout.Width;
    public const float Left = -HallWidth / 2f;
    public const float Right = HallWidth / 2f;

    public const float FloorTop = CastleHallLayout.FloorTopY;

    /// <summary>Where furniture stands: just in front of the wall's skirting.</summary>
    public const float FurnitureLine = -1.45f;

    // Floor strips, back to front. What is let go on the floor stays there; what falls from higher up
    // lands on the back strip, just in front of the furniture. A release counts as on the floor when a
    // circle of up to a third of a unit around the feet touches a strip, and whatever stands on the floor
    // is drawn over the furniture: the back strip starts that far in front of the furniture's feet, so that
    // nothing is left standing in among a throne's legs, drawn in front of them.
    public const float GroundTop = FurnitureLine - 0.4f;
    public const float BackStripBottom = -2.6f;
    public const float MiddleStripBottom = -3.6f;
    public const float GroundBottom = -5.4f;
    public const float BackStand = -2.05f;
    public const float MiddleStand = -3.1f;
    public const float FrontStand = -4.2f;

    /// <summary>
    /// Height of a balloon's knot under the ceiling: the balloon's top then just clears the bunting.
    /// The ceiling's collider lies above the top of the screen, out of reach of a release: a balloon let
    /// go below this line floats up to it, one let go higher up (it cannot be carried off the top of the
    /// screen) stays where it is.
    /// </summary>
    public const float BalloonRest = 2.72f;
    public const float CeilingColliderBottom = 5.3f;
    public const float CeilingColliderTop = 6f;

    public static float WindowY => CastleHallLayout.WindowCentreY;
    public static IReadOnlyList<float> WindowXs => CastleHallLayout.WindowCentresX;

    // Furniture along the back wall, left to right.
    public const float DoorX = -16.4f;
    public const float FireplaceX = -11.5f;
    public const float ToyChestX = -7.7f;
    public const float LeftShelfX = -5.5f;
    public const float SmallThroneLeftX = -3.5f;
    public const float ThroneX = 0f;
    public const float SmallThroneRightX = 3.5f;
    public const float RightShelfX = 5.5f;
    public const float LeftEndChairX = 7.0f;
    public const float TableX = 11.0f;
    public const float RightEndChairX = 15.0f;
    public const float BinX = 16.6f;

    /// <summary>Height of the wall shelves' centres: under the banners, over the furniture.</summary>
    public const float ShelfY = 1.15f;

    public const float ChandelierY = 4.55f;
    public const float WallPictureY = 3.2f;
}
