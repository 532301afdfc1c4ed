using System.Numerics;

namespace Playhouse.Content.Art;

/// <summary>
/// Where things are on the selection screen's doll's house, in world units from the screen's centre:
/// seven frames for the room pictures, a blank board on the roof for the title, a spot on the lawn for
/// the minigames button.
/// </summary>
public static class SelectionLayout
{
    /// <summary>The whole screen (the game is letterboxed to 16:9, so no more is ever seen).</summary>
    public const float Width = 17.8f;
    public const float Height = 10f;

    /// <summary>Size of a room picture; the frames on the house hold exactly this.</summary>
    public const float ThumbnailWidth = 3.2f;
    public const float ThumbnailHeight = 1.8f;

    /// <summary>Centres of the frames: the upper floor's four from the left, then the ground floor's three.</summary>
    public static readonly Vector2[] FrameCentres =
    {
        new(-6f, 0.8f), new(-2f, 0.8f), new(2f, 0.8f), new(6f, 0.8f),
        new(-4f, -1.95f), new(0f, -1.95f), new(4f, -1.95f),
    };

    /// <summary>The room pictures in the order of <see cref="FrameCentres"/>.</summary>
    public static readonly string[] ThumbnailNames =
    {
        "selection/thumb_castle", "selection/thumb_stable", "selection/thumb_bedroom", "selection/thumb_orchestra",
        "selection/thumb_mermaid", "selection/thumb_ship", "selection/thumb_island",
    };

    /// <summary>Where the "coming soon" ribbon sits on a room picture (across its top right corner), from the picture's centre.</summary>
    public static readonly Vector2 BadgeOffset = new(0.95f, 0.62f);

    /// <summary>The wordless ribbon with an hourglass on a room or a game still being built.</summary>
    public const string ComingSoonPicture = "selection/coming_soon";

    /// <summary>The blank board on the roof for the title.</summary>
    public static readonly Vector2 TitleBoardCentre = new(0f, 3.1f);
    public static readonly Vector2 TitleBoardSize = new(6.6f, 1.1f);

    /// <summary>Free lawn at the bottom right of the house for the minigames button.</summary>
    public static readonly Vector2 MinigameButtonSpot = new(8.3f, -4.1f);

    /// <summary>Where the house stands on the lawn.</summary>
    public const float GroundY = -3.5f;

    /// <summary>Room width inside the house: four rooms upstairs, three downstairs between the stairs and the front door.</summary>
    internal const float RoomWidth = 4f;
    internal const float UpperFloorY = -0.7f;
    internal const float EavesY = 2.1f;
    internal const float RoofPeakY = 4.75f;
    internal const float HouseHalfWidth = 8f;
}
