namespace Playhouse.Content.Scenes.Island;

/// <summary>
/// Where things are on the beach, in world units. The picture is 36 x 10 centred on the origin, like the
/// hall's: sky above the horizon, the sea, and the sand from <see cref="SandTop"/> down. Along the back of
/// the sand, left to right: the hut and a tiki torch, the campfire with its log, the grill, the games'
/// door, a palm, the bamboo shelf, the picnic table, a bin, the fruit tree with the deck chairs under it,
/// the toy bucket, the ice-cream stand, the clock tower, the cool box and a second palm.
/// </summary>
internal static class IslandLayout
{
    public const float Width = Art.IslandLayout.Width;
    public const float Left = -Width / 2f;
    public const float Right = Width / 2f;
    public const float SandTop = Art.IslandLayout.FloorTopY;
    public const float HorizonY = Art.IslandLayout.HorizonY;

    /// <summary>Where furniture stands: a little way down the dry sand.</summary>
    public const float FurnitureLine = -1.45f;

    // Sand strips, back to front, as in the hall.
    public const float GroundTop = FurnitureLine - 0.4f;
    public const float BackStripBottom = -2.6f;
    public const float MiddleStripBottom = -3.6f;
    public const float GroundBottom = -5.4f;
    public const float BackStand = -2.05f;
    public const float MiddleStand = -3.1f;
    public const float FrontStand = -4.2f;

    /// <summary>Balloons' knots under the top of the screen; the ceiling collider lies above it, out of reach.</summary>
    public const float BalloonRest = 2.9f;
    public const float CeilingColliderBottom = 5.3f;
    public const float CeilingColliderTop = 6f;

    // Along the back of the sand, left to right.
    public const float HutX = -15.7f;
    public const float TorchX = -13.35f;
    public const float LogBenchX = -12.2f;
    public const float CampfireX = -10.0f;
    public const float EggBowlX = -8.45f;
    public const float GrillX = -6.4f;
    public const float MinigameDoorX = -4.2f;
    public const float PalmLeftX = -2.75f;
    public const float ShelfX = -0.8f;
    public const float TableX = 2.7f;
    public const float BinX = 5.35f;
    public const float FruitTreeX = 7.35f;
    public const float DeckChairLeftX = 6.6f;
    public const float DeckChairRightX = 8.1f;
    public const float ToyBucketX = 9.9f;
    public const float IceCreamX = 12.7f;
    public const float ClockTowerX = 15.45f;
    public const float CoolerX = 17.1f;
    public const float PalmRightX = 17.4f;

    // In the sky and on the open sand.
    // The sun and its rain cloud left of the middle, where the coin counter never covers them.
    public const float SunX = 0.6f, SunY = 3.75f;
    public const float SandCastleX = 4.1f, SandCastleY = MiddleStand - 0.2f;
    public const float CrabX = -1.6f, CrabY = FrontStand + 0.1f;
    public const float SkyLeftX = Left - 1.5f, SkyRightX = Right + 1.5f;
}
