/*
 * Compares the layout of the menu, room selection and game selection screens with what the camera
 * can show. Each test loads one scene, lets its intro or camera move finish where there is one,
 * and then checks world or screen rectangles taken from the live objects against the layout
 * constants. View turns a camera position and size into a world rectangle, and AssertInside does
 * the containment checks.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.MainMenu;
using Playhouse.Content.Scenes.MinigameSelection;
using Playhouse.Content.Scenes.Selection;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

/// <summary>The shell screens read as one picture: their backgrounds fill every view, and what stands on them stays where the picture wants it.</summary>
public class ShellScreenLayoutTests
{
    /// <summary>
    /// The size is half the view's height, as for an orthographic camera, and the width follows
    /// from the screen's aspect. With size 5 on a 1920 by 1080 screen the view is 10 high and about
    /// 17.8 wide.
    /// </summary>
    private static Rect View(float x, float y, float size) =>
        Rect.FromCenter(new Vector2(x, y), new Vector2(2f * size * Camera.ScreenWidth / Camera.ScreenHeight, 2f * size));

    /// <summary>
    /// Testing two opposite corners is enough, because both rectangles are aligned to the axes.
    /// </summary>
    private static void AssertInside(Rect outer, Rect inner, string what) =>
        Assert.True(outer.Contains(inner.Min) && outer.Contains(inner.Max), $"{what}: {inner} is not inside {outer}");

    [Fact]
    public void TheMenuGarden_FillsTheOpeningViewAndBothPans_AndTheTitleRestsInTheSkyOnScreen()
    {
        using var host = ShellHost.Create(out _);
        Prefs.SetInt(AdsScript.ConsentKey, 1);
        host.Load(SceneCatalogue.NameOf(SceneCatalogue.MainMenu)!);
        host.Step();
        var menu = host.Get<MainMenuScript>();
        var garden = menu.bgTransform!.Bounds;

        AssertInside(garden, View(0f, 0f, MainMenuScene.CameraSize), "opening view");
        // Covers both ends of the camera's pan and its resting place at 0, all at the closer intro
        // zoom.
        foreach (float x in new[] { menu.minimum_CameraX, menu.maximum_CameraX, 0f })
            AssertInside(garden, View(x, 0f, MainMenuScript.IntroZoomSize), $"view at x {x}");

        // The intro sets this flag when it is done, within 1500 frames here; 60 more frames let
        // the title words settle before they are measured.
        host.StepUntil(() => GameManager.mainMenuAnimationPlayed, maxFrames: 60 * 25);
        host.Step(60);
        var finalView = View(0f, 0f, MainMenuScript.IntroZoomSize);
        // The roof line is a layout value, so MenuGarden.At converts it to world space before the
        // words' heights are compared with it.
        float roofTop = MenuGarden.At(0f, MainMenuLayout.RoofTopY).Y;
        foreach (var word in menu.textObject)
        {
            // The word's drawn bounds must be fully in view, while the roof check below uses only
            // its position.
            AssertInside(finalView, word.GameObject.GetComponent<SpriteRenderer>()!.Bounds, word.GameObject.Name);
            Assert.True(word.Position.Y > roofTop, $"{word.GameObject.Name} at {word.Position.Y} is not above the roof at {roofTop}");
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheSelection_OpensInsideTheHouse_AndItsTitleAndButtonsEndOnTheirSpots()
    {
        using var host = ShellHost.Create(out _);
        host.Load(SceneCatalogue.NameOf(SceneCatalogue.Selection)!);
        host.Step();
        var house = host.Get("Background").GetComponent<SpriteRenderer>()!.Bounds;
        AssertInside(house, View(0f, SelectionScene.StartY, SelectionScene.StartSize), "opening view");

        var selection = host.Get<SelectionScript>();
        // The script's stop flag clears when the opening move ends. The extra 30 frames let the
        // title and buttons arrive, as they are measured at their final spots.
        host.StepUntil(() => !selection.stop, maxFrames: 60 * 4);
        host.Step(30);
        var camera = Camera.Main!;
        // Reads the live camera instead of constants, so the house must fill whatever view the
        // move really ended on.
        AssertInside(house, View(camera.Transform.Position.X, camera.Transform.Position.Y, camera.OrthographicSize), "final view");

        var title = selection.title!.GameObject.GetComponent<UIRect>()!.ScreenRect.Center;
        // The title is a UI element placed in screen pixels and the board is part of the world
        // picture, so its centre goes through the camera first. This is only valid once the camera
        // has stopped.
        var onBoard = camera.ScreenToWorldPoint(title);
        Assert.True(Vector2.Distance(new Vector2(onBoard.X, onBoard.Y), SelectionLayout.TitleBoardCentre) < 0.05f, $"title ends at {onBoard}");

        var screen = new Rect(0f, 0f, Camera.ScreenWidth, Camera.ScreenHeight);
        foreach (var button in selection.UIButtons)
            AssertInside(screen, button.GetComponent<UIRect>()!.ScreenRect, button.Name);
        // Rooms and frame centres are paired by index, so both lists must keep the same order. A
        // room has the badge exactly when it has a ComingSoonRoom component; either one alone
        // fails.
        for (int i = 0; i < selection.content.Count; i++)
        {
            var room = selection.content[i];
            Assert.True(Vector2.Distance(SelectionLayout.FrameCentres[i], room.GetComponent<Collider2D>()!.Bounds.Center) < 0.01f, $"{room.Name} is off its frame");
            Assert.Equal(room.GetComponent<ComingSoonRoom>() != null, room.Transform.Find(SelectionScene.SoonBadgeName) != null);
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheGameTiles_StandApartInTheTentsCalmMiddle()
    {
        using var host = ShellHost.Create(out _);
        host.Load(SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection)!);
        host.Step(2);
        // The layout stores half sizes, hence the factor of 2 to get the full area around the
        // origin.
        var calm = Rect.FromCenter(Vector2.Zero, 2f * new Vector2(MinigameSelectionLayout.ButtonAreaHalfWidth, MinigameSelectionLayout.ButtonAreaHalfHeight));
        var tiles = MinigameSelectionScene.Games.Select(g => host.Get(MinigameSelectionScene.TileName(g.Scene)).GetComponent<Collider2D>()!.Bounds).ToList();
        for (int i = 0; i < tiles.Count; i++)
        {
            AssertInside(calm, tiles[i], MinigameSelectionScene.Games[i].Word);
            // Requires the tiles to run from left to right in the order of Games, with a real gap:
            // equal edges fail too.
            if (i > 0) Assert.True(tiles[i].XMin > tiles[i - 1].XMax, $"tiles {i - 1} and {i} touch");
        }
        Assert.Empty(host.Errors);
    }
}
