using Playhouse.Content.Art;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>
/// Where things are in the orchestra hall, in world units. The hall is 36 x 10 centred on the origin, the
/// stage in its middle: from the left, the bin, two seats of the audience, the programme on its easel,
/// the sweets tray, the minigame door by the stage, then on the stage two musicians' chairs, the bass drum, a music stand, the
/// conductor's podium in front, a music stand, the piano with its bench and two more chairs; right of the
/// stage the instrument table, the trunk, the flower basket and two more seats of the audience.
/// </summary>
internal static class OrchestraPlaces
{
    public const float Width = OrchestraLayout.Width;
    public const float Left = -Width / 2f;
    public const float Right = Width / 2f;
    public const float FloorTop = OrchestraLayout.FloorTopY;

    /// <summary>Where furniture stands: just in front of the wall's skirting.</summary>
    public const float FurnitureLine = -1.45f;

    // Floor strips, back to front, as in the other rooms.
    public const float GroundTop = FurnitureLine - 0.4f;
    public const float BackStripBottom = -2.6f;
    public const float MiddleStripBottom = -3.6f;
    public const float GroundBottom = -5.4f;
    public const float BackStand = -2.05f;
    public const float MiddleStand = -3.1f;
    public const float FrontStand = -4.2f;

    /// <summary>A balloon's knot under the stage's valance.</summary>
    public const float BalloonRest = 1.7f;
    public const float CeilingColliderBottom = 5.3f;
    public const float CeilingColliderTop = 6f;

    // On the stage, left to right.
    public static readonly float[] ChairXs = { -7.3f, -5.8f, 5.9f, 7.4f };
    public const float BassDrumX = -3.7f;
    public const float LeftStandX = -1.9f;
    public const float PodiumX = 0f;
    public const float PodiumY = MiddleStand + 0.35f;
    public const float RightStandX = 1.9f;
    public const float PianoX = 3.7f;
    public static readonly float[] SpotlightXs = { -5.2f, 0f, 5.2f };
    public const float SpotlightY = OrchestraLayout.ValanceBottomY + 0.05f;
    public const float CurtainTopY = OrchestraLayout.ValanceBottomY + 0.2f;
    public const float CurtainCordX = OrchestraLayout.StageLeftX + 0.45f;
    public const float CurtainCordY = OrchestraLayout.ValanceBottomY - 0.1f;

    // The hall's sides.
    public const float MinigameDoorX = -9.35f;
    public const float BinX = -17.35f;
    public const float EaselX = -11.9f;
    public const float SweetsTrayX = -10.55f;
    public const float InstrumentTableX = 9.9f;
    public const float TrunkX = 12.35f;
    public const float FlowerBasketX = 14.3f;

    /// <summary>The audience's front-row seats, as the hall's picture draws them, that characters can sit on.</summary>
    public static readonly float[] AudienceSeatXs = { -15.49f, -13.45f, 15.74f, 16.76f };
    public const float AudienceSeatY = FloorTop - 0.15f;
}
