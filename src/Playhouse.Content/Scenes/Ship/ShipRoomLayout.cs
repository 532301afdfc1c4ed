using Playhouse.Content.Art;

namespace Playhouse.Content.Scenes.Ship;

/// <summary>
/// Where things are on the ship's deck, in world units. The deck picture is 36 x 10 centred on the
/// origin, the bow rising at the left end and the captain's cabin at the right. Along the rail from
/// the bow: a flag, the cannon, the sea chest, the bell, barrels, the fish crate, the galley grill,
/// the galley table between two crates, the fishing rod over its basket, the parrot's perch, the
/// wheel, a bucket for rubbish, the stern's flag, a bench and the door to the games.
/// </summary>
internal static class ShipRoomLayout
{
    public const float Width = ShipLayout.Width;
    public const float Left = -Width / 2f;
    public const float Right = Width / 2f;

    public const float FurnitureLine = -1.45f;

    // Deck strips, back to front, as in the other rooms.
    public const float GroundTop = FurnitureLine - 0.4f;
    public const float BackStripBottom = -2.6f;
    public const float MiddleStripBottom = -3.6f;
    public const float GroundBottom = -5.4f;
    public const float BackStand = -2.05f;
    public const float MiddleStand = -3.1f;
    public const float FrontStand = -4.2f;

    public const float BowFlagX = -16.4f;
    public const float CannonX = -14.4f;
    public const float CannonBallsX = -12.9f;
    public const float ChestX = -11.3f;
    public const float BellX = -8.9f;
    public const float FirstBarrelX = -7.3f;
    public const float SecondBarrelX = -6.2f;
    public const float FishCrateX = -4.6f;
    public const float GrillX = -2.6f;
    public const float LeftCrateX = -0.5f;
    public const float TableX = 2.4f;
    public const float RightCrateX = 4.9f;
    public const float RodX = 6.1f;
    public const float CatchBasketX = 7.9f;
    public const float PerchX = 9.8f;
    public const float WheelX = 11.6f;
    public const float BucketX = 12.9f;
    public const float SternFlagX = 13.7f;
    public const float BenchX = 15.1f;
    public const float DoorX = 17.1f;

    /// <summary>The lantern hangs on the cabin's wall between its portholes.</summary>
    public const float LanternX = 15.85f;
    public const float LanternY = 2.2f;

    /// <summary>The sky over the sails, where clouds and seagulls pass from the bow to the stern.</summary>
    public const float SkyLeft = Left - 1.5f;
    public const float SkyRight = Right + 1f;
}
