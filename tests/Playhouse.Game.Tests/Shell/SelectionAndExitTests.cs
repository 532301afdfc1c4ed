/*
 * Follows the selection screen and the exits of a room from touch to arrival in the next scene.
 * Card and TapCard find a room's picture by its scene number and touch it in the world, so the
 * screen's own touch handling is tested. The selection's stop flag is true while it takes no
 * choice, both during its opening and once a room has been chosen. The exit tests start
 * GoToNewSceneScript by a click or directly, then wait for the target scene; where its back button
 * leads depends on the static mainSceneToReturnTo.
 */
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Selection;
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;
using Playhouse.Game.Tests.Core;
using Exit = Playhouse.Game.Shell.GoToNewSceneScript;

namespace Playhouse.Game.Tests.Shell;

public class SelectionAndExitTests
{
    private static readonly string SelectionName = SceneCatalogue.NameOf(SceneCatalogue.Selection)!;
    private static readonly string CastleName = SceneCatalogue.NameOf(SceneCatalogue.Castle)!;

    private static GameObject Card(TestHost host, int scene) => host.Get("Room " + scene);

    private static void TapCard(TestHost host, int scene) => host.TapWorld(Card(host, scene).Transform.Position);

    [Fact]
    public void TouchesAreIgnored_WhileTheOpeningRuns_AndWhileTheScreenIsPaused()
    {
        using var host = ShellHost.Create(out _);
        host.Load(SelectionName);
        host.Step();
        var selection = host.Get<SelectionScript>();
        Assert.True(selection.stop);

        TapCard(host, SceneCatalogue.Castle);
        host.Step(3);
        Assert.True(selection.stop);
        // The games button appears only when the opening is over, so the early tap has not cut the
        // opening short.
        Assert.False(host.Get(SelectionScene.GamesButtonName).ActiveSelf);

        host.StepUntil(() => !selection.stop, maxFrames: 60 * 4);
        Assert.True(host.Get(SelectionScene.GamesButtonName).ActiveSelf);
        GameManager.instance!.gamePaused = true;
        TapCard(host, SceneCatalogue.Castle);
        // Sixty frames give a wrongly accepted tap time to take effect. A stop flag that is still
        // false shows that no room was chosen.
        host.Step(60);
        Assert.False(selection.stop);
        Assert.Equal(SelectionName, host.ActiveName());

        GameManager.instance.gamePaused = false;
        TapCard(host, SceneCatalogue.Castle);
        // The choice is taken with the tap itself: stop turns true at once, which shuts out a
        // second choice while the scene is leaving.
        Assert.True(selection.stop);
        Assert.Equal(1, Prefs.GetInt(SelectionScript.LevelPlayedKey));
        Assert.Equal(SceneCatalogue.Selection, GameManager.mainSceneToReturnTo);
        host.StepUntil(() => host.ActiveName() == CastleName, maxFrames: 60 * 8);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void EveryRoomIsBuilt_AndARoomStillToCome_WouldWobble_WhileTheScreenKeepsWaiting()
    {
        using var host = ShellHost.Create(out _);
        host.Load(SelectionName);
        host.Step();
        var selection = host.Get<SelectionScript>();
        host.StepUntil(() => !selection.stop, maxFrames: 60 * 4);
        Assert.Empty(host.Engine.Scenes.FindObjectsOfType<ComingSoonRoom>(includeInactive: true));

        // every room has its scene now; a picture of one still being built is marked as the selection marks it
        var waiting = Card(host, SceneCatalogue.Orchestra).AddComponent<ComingSoonRoom>();
        var soon = new[] { waiting };

        host.TapWorld(soon[0].Transform.Position);
        host.Step(2);
        Assert.Equal(1, soon[0].Wobbles);
        // Two frames after the tap the picture is turned; 60 frames later it must be upright
        // again, within 0.01.
        Assert.NotEqual(0f, soon[0].Transform.LocalRotation);
        host.Step(60);
        Assert.True(MathF.Abs(soon[0].Transform.LocalRotation) < 0.01f, $"rotation {soon[0].Transform.LocalRotation}");
        // The tap only wobbled the picture: the screen did not count it as a choice and still
        // accepts others.
        Assert.False(selection.stop);
        Assert.Equal(SelectionName, host.ActiveName());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void LeavingARoomWithItsBarOpen_ClosesTheBarFirst_BlocksTheRoom_AndReachesTheSelection()
    {
        using var host = ShellHost.Create(out _);
        host.Load(CastleName);
        // Added after the load so that it belongs to the room, and before the steps so that it is
        // running when the door is clicked. It counts how often it is closed.
        var bar = new GameObject("CharacterBar").AddComponent<TestCharacterBar>();
        host.Step(2);
        var door = host.Get(RoomExits.DoorName);

        door.GetComponent<UIButton>()!.Click();
        // The second click comes before any frame has passed; the bar must still be closed only
        // once.
        door.GetComponent<UIButton>()!.Click();
        host.Step();

        Assert.Equal(1, bar.Closes);
        Assert.True(GameManager.instance!.gamePaused);
        Assert.True(EnableDisableItems.instance!.IsBlocked);
        Assert.False(door.GetComponent<UIButton>()!.Interactable);
        host.StepUntil(() => host.ActiveName() == SelectionName, maxFrames: 60 * 8);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(true, SceneCatalogue.Castle)]
    [InlineData(false, 7)]
    public void AnExitToTheGames_MakesTheirBackButtonReturnToTheRoom(bool minigameButton, int expectedReturn)
    {
        using var host = ShellHost.Create(out _);
        host.Load(CastleName);
        host.Step();
        // A preset to tell the two cases apart: a minigame button overwrites it with the room just
        // left, while any other exit leaves the 7 in place.
        GameManager.mainSceneToReturnTo = 7;
        var sign = host.Get(RoomExits.SignName).GetComponent<Exit>()!;
        sign.minigameButton = minigameButton;
        sign.StartActivity();
        Assert.Equal(expectedReturn, GameManager.mainSceneToReturnTo);
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection), maxFrames: 60 * 8);
        // Only the minigame case goes on to the back button, as only there was the return scene
        // set by the exit.
        if (!minigameButton) return;

        host.Step();
        host.Get(Playhouse.Content.Scenes.MinigameSelection.MinigameSelectionScene.BackButtonName).GetComponent<UIButton>()!.Click();
        host.StepUntil(() => host.ActiveName() == CastleName, maxFrames: 60 * 8);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AWayOutTappedAsAPropInTheRoom_DimsForAMoment_AndCannotBeTappedTwice()
    {
        using var host = ShellHost.Create(out _);
        host.Load(CastleName);
        host.Step();
        // A way out without a UIButton: here the exit has to work on a sprite and a collider
        // instead.
        var prop = new GameObject("Garden Door");
        var sprite = prop.AddComponent<Playhouse.Engine.Rendering.SpriteRenderer>();
        var collider = prop.AddComponent<Playhouse.Engine.Physics.BoxCollider2D>();
        var exit = prop.AddComponent<Exit>();
        exit.sceneNumber = SceneCatalogue.Selection;
        host.Step();

        exit.StartActivity();
        // Looked at 0.1 s in, while the sprite is still dimmed. With the collider off, a second
        // tap has nothing to hit.
        host.Run(0.1f);
        Assert.True(sprite.Color.A < 1f);
        Assert.False(collider.Enabled);
        Assert.True(CameraController.stop);
        // 0.6 s after the start the dimming is over and the alpha is back at 1, while the exit
        // itself carries on to the selection.
        host.Run(0.5f);
        Assert.Equal(1f, sprite.Color.A, 3);
        host.StepUntil(() => host.ActiveName() == SelectionName, maxFrames: 60 * 8);
    }
}
