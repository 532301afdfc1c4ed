using Playhouse.Content.Art;

namespace Playhouse.Content.Scenes.Stable;

/// <summary>
/// Where things are in the stable, in world units. The walls are 36 x 10 centred on the origin, like the
/// hall's: from the left, a hay bale, the feed chest under the small window, the tack wall with its rail
/// and shelf, the horse's stall with the drinking stand, the pump, the wheelbarrow and the muck bin under
/// the big window, a rosette and a bale by the ladder, the door stall with the hay rack, the door on its
/// lever and the carrot crate, and the door to the games at the right end.
/// </summary>
internal static class StablePlaces
{
    public const float Width = StableLayout.Width;
    public const float Left = -Width / 2f;
    public const float Right = Width / 2f;
    public const float FloorTop = StableLayout.FloorTopY;

    /// <summary>Where furniture stands: just in front of the wall's skirting.</summary>
    public const float FurnitureLine = -1.45f;

    // Floor strips, back to front, as in the hall.
    public const float GroundTop = FurnitureLine - 0.4f;
    public const float BackStripBottom = -2.6f;
    public const float MiddleStripBottom = -3.6f;
    public const float GroundBottom = -5.4f;
    public const float BackStand = -2.05f;
    public const float MiddleStand = -3.1f;
    public const float FrontStand = -4.2f;

    /// <summary>A balloon's knot under the hay loft: the balloon's top clears the loft's beam.</summary>
    public const float BalloonRest = 1.4f;
    public const float CeilingColliderBottom = 5.3f;
    public const float CeilingColliderTop = 6f;

    // Along the wall, left to right.
    public const float HayBaleLeftX = -16.5f;
    public static float SmallWindowX => StableLayout.WindowCentresX[0];
    public static float FeedChestX => SmallWindowX;
    public const float TackWallX = StableLayout.HookWallX;
    public static float HorseStallX => StableLayout.StallCentresX[0];
    public static float HorseX => HorseStallX - 0.55f;
    public static float DrinkingStandX => HorseStallX + 2.25f;
    public const float PumpX = -0.2f;
    public static float BigWindowX => StableLayout.WindowCentresX[1];
    public const float WheelbarrowX = 2.4f;
    public const float MuckBinX = 4.85f;
    public const float RosetteX = 6.3f;
    public const float HayBaleRightX = 7.6f;
    public static float DoorStallX => StableLayout.StallCentresX[StableLayout.DoorStall];
    public static float HayRackX => DoorStallX - 2.3f;
    public static float CarrotCrateX => DoorStallX + 2.45f;
    public const float MinigameDoorX = 17.05f;

    public const float TackRailY = 1.5f;
    public const float ShelfY = 0.3f;
    public const float RosetteY = 1.35f;
    public static float WindowY => StableLayout.WindowCentreY;
}
