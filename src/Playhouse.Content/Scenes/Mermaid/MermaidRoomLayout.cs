using Playhouse.Content.Art;

namespace Playhouse.Content.Scenes.Mermaid;

/// <summary>
/// Where things are in the mermaid palace, in world units. The hall picture is 36 x 10 centred on the
/// origin, with the shell throne in the grand arch in the middle; along the wall from the left: the
/// minigame door, the treasure chest, the shell bed under the first window, the bubbling conch, tall
/// seaweed, the vanity with its mirror, the oyster, the throne, seaweed, the shell basket, the coral
/// table with its stools, the cabinet, the toy clam and the urn for rubbish.
/// </summary>
internal static class MermaidRoomLayout
{
    public const float Width = MermaidLayout.Width;
    public const float Left = -Width / 2f;
    public const float Right = Width / 2f;
    public const float FloorTop = MermaidLayout.FloorTopY;

    public const float FurnitureLine = -1.45f;

    // Floor strips, back to front, as in the other rooms.
    public const float GroundTop = FurnitureLine - 0.4f;
    public const float BackStripBottom = -2.6f;
    public const float MiddleStripBottom = -3.6f;
    public const float GroundBottom = -5.4f;
    public const float BackStand = -2.05f;
    public const float MiddleStand = -3.1f;
    public const float FrontStand = -4.2f;

    /// <summary>Where floating things come to rest: jellyfish drift up to just under the scalloped ceiling.</summary>
    public const float FloatRest = 2.85f;
    public const float CeilingColliderBottom = 5.3f;
    public const float CeilingColliderTop = 6f;

    public const float DoorX = -16.9f;
    public const float ChestX = -15.0f;
    public const float BedX = -11.9f;
    public const float ConchX = -9.0f;
    public const float TallSeaweedX = -7.9f;
    public const float VanityX = -5.9f;
    public const float OysterX = -3.2f;
    public const float ThroneX = MermaidLayout.GrandArchX;
    public const float SeaweedX = 2.3f;
    public const float BasketX = 3.9f;
    public const float LeftStoolX = 5.35f;
    public const float TableX = 7.6f;
    public const float RightStoolX = 9.85f;
    public const float CabinetX = 12.0f;
    public const float ClamX = 14.5f;
    public const float UrnX = 16.6f;

    public const float LampY = 4.4f;
}
