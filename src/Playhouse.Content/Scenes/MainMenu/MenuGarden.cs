using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Shell;

namespace Playhouse.Content.Scenes.MainMenu;

/// <summary>
/// Where the main menu's things stand on its garden picture. The picture is drawn a little bigger than the
/// screen, so that the wider view at the start of the introduction and its pans stay inside it, and its
/// front door stands behind the play button's resting place.
/// </summary>
internal static class MenuGarden
{
    public const float Scale = 1.1f;

    /// <summary>The resting play button's x in the world (its canvas offset at the zoomed-in size); the door and the title line up on it.</summary>
    public static readonly float DoorX = MainMenuScript.PlayRestsAt.X * 2f * MainMenuScript.IntroZoomSize / Camera.ScreenHeight;

    private const float ShiftY = -0.15f;

    /// <summary>A point of the picture (in <see cref="MainMenuLayout"/>'s units) in the world.</summary>
    public static Vector3 At(float x, float y) => new(DoorX + (x - MainMenuLayout.DoorX) * Scale, ShiftY + y * Scale, 0f);

    /// <summary>Halfway between the top of the roof and the top of the zoomed-in view: the middle of the title.</summary>
    public static float SkyMiddleY => (At(0f, MainMenuLayout.RoofTopY).Y + MainMenuScript.IntroZoomSize) / 2f;

    private static float PictureY(float px) => MainMenuLayout.Height / 2f - px / ArtPicture.PixelsPerUnit;

    public static SpriteRenderer Background()
    {
        var background = Decor.Background("mainmenu/background");
        background.Transform.Position = At(MainMenuLayout.DoorX, 0f);
        background.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        return background;
    }

    /// <summary>
    /// The king and queen on the doorstep either side of the door, the friends on the lawn in front of the
    /// fence at both ends, and the princess on the lawn beside the garden path.
    /// </summary>
    public static void PlaceCharacters(MainMenuScript menu)
    {
        const float backScale = 0.6f, sideScale = 0.62f, middleScale = 0.8f;
        float doorstep = At(0f, PictureY(MainMenuLayout.HouseBottomPx + 8f)).Y;
        float lawn = At(0f, MainMenuLayout.LawnTopY).Y - 0.3f;
        var places = MainMenuScript.BackCharacterPlaces;
        // the pair's feet on the doorstep, the two centred on the door
        var back = new Vector3(DoorX - (places[0].X + places[1].X) / 2f * backScale, doorstep - (places[0].Y + places[1].Y) / 2f * backScale, 0f);
        menu.backCharacter = MenuCharacters.Back(back, backScale);
        menu.leftCharacter = MenuCharacters.Side("LeftCharacter", new Vector3(-10.7f, lawn, 0f), sideScale, MainMenuScript.LeftCharacterPlaces, fromLeft: true, orderBase: 10);
        menu.rightCharacter = MenuCharacters.Side("RightCharacter", new Vector3(10.7f, lawn, 0f), sideScale, MainMenuScript.RightCharacterPlaces, fromLeft: false, orderBase: 20);
        var princess = new Vector3(DoorX + 3.3f, lawn - 0.75f, 0f);
        menu.middleCharacter = MenuCharacters.Middle(MainMenuScript.MiddleCharacterPlace, middleScale, princess - MainMenuScript.MiddleCharacterPlace);
    }
}
