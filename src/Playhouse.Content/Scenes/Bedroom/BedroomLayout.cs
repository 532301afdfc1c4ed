using Playhouse.Content.Art;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>
/// Where things are in the bedroom, in world units. The room picture is 36 x 10 centred on the origin,
/// like the castle's hall: the bathroom corner at the left end, then the closet and the wardrobe, a
/// window over the toy box, the big bed, the nightstand, a second window, the children's table under
/// the shelves, and the door at the right end. Furniture stands just in front of the wall.
/// </summary>
internal static class BedroomLayout
{
    public const float Width = Art.BedroomLayout.Width;
    public const float Left = -Width / 2f;
    public const float Right = Width / 2f;
    public const float FloorTop = Art.BedroomLayout.FloorTopY;

    public const float FurnitureLine = -1.45f;

    // Floor strips, back to front, as in the hall: let go on the floor a thing stays where it is, let go
    // higher up it falls onto the back strip in front of the furniture.
    public const float GroundTop = FurnitureLine - 0.4f;
    public const float BackStripBottom = -2.6f;
    public const float MiddleStripBottom = -3.6f;
    public const float GroundBottom = -5.4f;
    public const float BackStand = -2.05f;
    public const float MiddleStand = -3.1f;
    public const float FrontStand = -4.2f;

    // Along the wall, left to right.
    public const float BathtubX = -15.7f;
    public const float SinkX = -12.9f;
    public const float ToiletX = -11.3f;
    public const float ClosetX = -8.7f;
    public const float WardrobeX = -5.3f;
    public const float WindowLeftX = -0.9f;
    public const float BedX = 3.7f;
    public const float NightstandX = 7.3f;
    /// <summary>Far enough left of the shelves for the toy shelf's padlock to hang between its curtains and the shelves' toys.</summary>
    public const float WindowRightX = 9.2f;
    public const float TableX = 13.0f;
    public const float DoorX = 16.6f;

    public const float WindowY = 2.2f;
    // Low enough that at the room's right end the tallest toy on the top shelf, the doll, stays clear of the
    // coin counter; each shelf's brackets still clear what stands below them.
    public const float ShelfLowY = 0.88f;
    public const float ShelfHighY = 1.95f;
    /// <summary>Low enough that the coin counter, top right in the first view of the room, never hides the unit's top.</summary>
    public const float AirConditionerY = 3.1f;
    public const float BalloonRest = 2.9f;
}
