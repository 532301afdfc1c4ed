/*
 * Opens the castle hall on a headless host and follows its minigame door: the pop-up that stops
 * the room's panning, and the trip to memory matching and back. Hall builds the host over a
 * temporary folder and loads the castle; TapCentre then reaches objects in the world and Press
 * reaches buttons on the screen. The way back depends on static GameManager fields that the tap on
 * the door fills in. Each test disposes its host before the fixture's Dispose deletes the folder.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Castle;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Services;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>The hall's minigame door: its pop-up, the save on the way to memory matching and the hall as it was on the way back.</summary>
public sealed class MinigameDoorTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-door-").FullName;

    public void Dispose()
    {
        // A file still held open raises IOException, which only leaves the folder behind; any
        // other exception still surfaces.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    private TestHost Hall(out Playhouse.Game.Platform.MemoryAnalyticsSink analytics)
    {
        var host = ShellHost.Create(out analytics, _data);
        host.Load(CastleScene.Name);
        host.Step(10);
        return host;
    }

    private static void TapCentre(TestHost host, string name)
    {
        var c = host.Get(name).GetComponent<Collider2D>()!.Bounds.Center;
        // Moves the camera to the target's x so that a door or hearth beyond the screen's edge can
        // be tapped. The camera stays there afterwards.
        host.Engine.Rendering.MainCamera!.Transform.Position = new Vector3(c.X, 0f, -10f);
        host.TapWorld(new Vector3(c, 0f));
        host.Step();
    }

    private static void Press(TestHost host, string button)
    {
        host.Tap(host.Get(button).GetComponent<UIRect>()!.ScreenRect.Center);
        host.Step();
    }

    [Fact]
    public void TheDoor_OpensItsPopUp_AndClosingIt_GivesTheRoomItsPanBack()
    {
        using var host = Hall(out _);
        // Starts as true, so the false expected below can only come from the tap on the door.
        GameManager.cameFromSelectionScene = true;
        TapCentre(host, MinigameDoorPrefab());
        var door = host.Get<OpenMinigameScript>();
        Assert.True(CameraController.stop);
        Assert.True(door.objectPopUp!.ActiveSelf);
        Assert.Equal((false, CastleScene.Name, SceneCatalogue.Castle),
            (GameManager.cameFromSelectionScene, GameManager.currentSceneToReturnTo, GameManager.sceneToReturnTo));
        host.Run(0.6f);
        Assert.True(host.Get("Play Button").GetComponent<UIButton>()!.Interactable);

        Press(host, "Close Button");
        host.Run(0.6f);
        Assert.False(door.objectPopUp.ActiveSelf);
        Assert.False(CameraController.stop);
        // what the tap recorded stays
        Assert.Equal(SceneCatalogue.Castle, GameManager.sceneToReturnTo);
        // Child 1 is the panel that slides, so the order of the pop-up's children matters here.
        Assert.Equal(OpenMinigameScript.ClosedPanelY, door.objectPopUp.Transform.GetChild(1).LocalPosition.Y);

        // the room pans again
        var camera = host.Engine.Rendering.MainCamera!.Transform;
        float x = camera.Position.X;
        // The drag keeps its height and moves 800 pixels left; the check is only that the camera's
        // x changed, not which way.
        host.Drag(new Vector2(1500, 1000), new Vector2(700, 1000), 0.3f);
        Assert.NotEqual(x, camera.Position.X);
    }

    private static string MinigameDoorPrefab() => Playhouse.Content.Scenes.Prefabs.MinigameDoorPrefab.ObjectName;

    [Fact]
    public void Play_SavesTheHall_AndComingBack_RebuildsItAsItWasLeft()
    {
        using var host = Hall(out _);
        var room = Path.Combine(_data, CastleScene.Name + StateSaverAndLoader.FileExtension);
        TapCentre(host, "Hearth");
        host.Run(0.3f);
        var ball = host.Get("Ball");
        // The moved ball and the tapped hearth are the two changes the return must bring back; of
        // the ball, only X is compared, to two decimals.
        var moved = ball.Transform.Position + new Vector3(1.5f, -0.5f, 0f);
        ball.Transform.Position = moved;

        TapCentre(host, MinigameDoorPrefab());
        host.Run(0.6f);
        // No file before the press and one after it shows that Play writes the save, not the
        // opening of the pop-up.
        Assert.False(File.Exists(room));
        Press(host, "Play Button");
        Assert.True(File.Exists(room));
        Assert.Equal(1, Prefs.GetInt(CastleScene.Name));
        Assert.False(CameraController.stop);

        host.StepUntil(() => host.ActiveName() == MemoryTable.SceneName, 1500);
        var game = host.Get<MemoryMatchingScript>();
        host.Run(0.6f);
        game.BackButtonPressed();
        host.StepUntil(() => host.ActiveName() == CastleScene.Name, 1500);
        host.Run(1.5f);

        Assert.True(host.Get("Flames").ActiveSelf);
        var back = host.Get("Ball").Transform.Position;
        Assert.Equal(moved.X, back.X, 2);
        Assert.Empty(host.Errors);
    }
}
