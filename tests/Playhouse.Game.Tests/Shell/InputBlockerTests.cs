/*
 * Checks EnableDisableItems, which blocks a scene's input and later gives it back.
 * DisableInteractiveItems pauses the GameManager, makes the buttons unusable and transparent,
 * hides the overlay objects and, where there is one, disables the camera controller. It remembers
 * what was already off in two lists, which EnableInteractiveItems uses to leave those items off
 * and then empties. BlockedScene builds a scene with items in both states, and each test blocks
 * and gives back in that order.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

public class InputBlockerTests
{
    /// <summary>A scene with a blocker over four buttons and two overlay objects, some disabled or hidden beforehand.</summary>
    private sealed class BlockedScene
    {
        public EnableDisableItems Blocker = null!;
        public GameManager Manager = null!;
        public CameraController Camera = null!;
        public readonly Dictionary<string, UIButton> Buttons = new();
        public readonly Dictionary<string, GameObject> Overlays = new();

        public BlockedScene(TestHost host, bool hasCameraController = true, string sceneName = "Blocked Scene")
        {
            host.Build(_ =>
            {
                var cam = new GameObject("Main Camera") { Tag = GameTags.MainCamera };
                cam.AddComponent<Camera>();
                Camera = cam.AddComponent<CameraController>();
                Manager = new GameObject("GameManager").AddComponent<GameManager>();
                Blocker = cam.AddComponent<EnableDisableItems>();
                Blocker.hasCameraController = hasCameraController;
                var canvas = ShellUi.Canvas("Canvas", 0);
                // The pairs cross the tag with the state given below, because a button that was
                // disabled beforehand comes back differently when it has the navigation tag.
                foreach (var (name, tag) in new[] { ("Enabled", "Untagged"), ("Disabled", "Untagged"), ("DisabledNavi", ShellNames.NaviButtonsTag), ("EnabledNavi", ShellNames.NaviButtonsTag), (ShellNames.CharacterButton, "Untagged") })
                {
                    var button = ShellUi.Button(canvas, name, "ui/button_round", ShellUi.Centre, new Vector2(150, 150), Vector2.Zero);
                    button.GameObject.Tag = tag;
                    Buttons[name] = button;
                    Blocker.buttons.Add(button);
                }
                foreach (var name in new[] { "Shown", "Hidden" })
                {
                    var overlay = ShellUi.Picture(canvas, name, "ui/coin", ShellUi.Centre, new Vector2(90, 90)).GameObject;
                    Overlays[name] = overlay;
                    Blocker.uiImages.Add(overlay);
                }
            }, sceneName);
            // These states are in place before the first step, so every block in the tests meets
            // items that were already off.
            Buttons["Disabled"].Interactable = false;
            Buttons["DisabledNavi"].Interactable = false;
            Overlays["Hidden"].SetActive(false);
            host.Step();
        }

        /// <summary>
        /// The block hides a button through its image's alpha and leaves its object active, so
        /// visibility has to be read from the colour. Overlays are switched off as objects instead.
        /// </summary>
        public float Alpha(string button) => Buttons[button].GetComponent<UIImage>()!.Color.A;
    }

    [Fact]
    public void TheGiveBack_ReturnsExactlyWhatTheBlockTook()
    {
        using var host = ShellHost.Create(out _);
        var scene = new BlockedScene(host);

        scene.Blocker.DisableInteractiveItems();
        Assert.True(scene.Manager.gamePaused);
        Assert.False(scene.Camera.Enabled);
        foreach (var (name, button) in scene.Buttons)
        {
            Assert.False(button.Interactable, name);
            Assert.Equal(0f, scene.Alpha(name));
        }
        Assert.All(scene.Overlays.Values, o => Assert.False(o.ActiveSelf));

        scene.Blocker.EnableInteractiveItems();
        Assert.False(scene.Manager.gamePaused);
        Assert.True(scene.Camera.Enabled);
        // (button, interactable afterwards, visible afterwards)
        foreach (var (name, interactable, visible) in new[]
                 {
                     ("Enabled", true, true), ("Disabled", false, false), ("DisabledNavi", false, true), ("EnabledNavi", true, true),
                 })
        {
            Assert.True(interactable == scene.Buttons[name].Interactable, name);
            Assert.Equal(visible ? 1f : 0f, scene.Alpha(name));
        }
        Assert.True(scene.Overlays["Shown"].ActiveSelf);
        Assert.False(scene.Overlays["Hidden"].ActiveSelf);
        // Entries left behind would make the next give-back treat these items as off beforehand.
        Assert.Empty(scene.Blocker.buttonsWhichAreFalse);
        Assert.Empty(scene.Blocker.uiImagesWhichAreFalse);
    }

    /// <summary>
    /// After the first block every button is off. If the second block recorded that state,
    /// "Enabled" would be listed as disabled beforehand and the give-back would leave it off.
    /// </summary>
    [Fact]
    public void ASecondBlockBeforeTheGiveBack_IsRefused_SoNothingIsRecordedAsDisabledByMistake()
    {
        using var host = ShellHost.Create(out _);
        var scene = new BlockedScene(host);
        scene.Blocker.DisableInteractiveItems();
        scene.Blocker.DisableInteractiveItems();
        scene.Blocker.EnableInteractiveItems();
        Assert.True(scene.Buttons["Enabled"].Interactable);
        Assert.True(scene.Overlays["Shown"].ActiveSelf);
        Assert.False(scene.Buttons["Disabled"].Interactable);
    }

    [Fact]
    public void WithoutACameraController_TheCameraIsLeftAlone_AndTheCharacterButtonComesBackOnlyWhereThereIsOne()
    {
        using var host = ShellHost.Create(out _);
        var scene = new BlockedScene(host, hasCameraController: false);
        // Switched off by hand: a give-back that touched the camera would switch it on and fail
        // the check below.
        scene.Camera.Enabled = false;
        scene.Blocker.DisableInteractiveItems();
        scene.Blocker.EnableInteractiveItems();
        Assert.False(scene.Camera.Enabled);

        // A partly transparent start shows that the call sets full alpha itself.
        scene.Buttons[ShellNames.CharacterButton].GetComponent<UIImage>()!.Color = Color.White.WithAlpha(0.3f);
        scene.Blocker.ShowCharacterButton();
        Assert.Equal(1f, scene.Alpha(ShellNames.CharacterButton));

        scene.Blocker.buttons.Remove(scene.Buttons[ShellNames.CharacterButton]);
        scene.Blocker.ShowCharacterButton();   // a scene without the bar: nothing to do, nothing fails
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Taps the same point twice, once blocked and once given back, so the block is the only
    /// difference between no event and one.
    /// </summary>
    [Fact]
    public void WhileBlocked_TouchesRaiseNoEvents()
    {
        using var host = ShellHost.Create(out _);
        var scene = new BlockedScene(host);
        var dispatcher = new GameObject("MainScript").AddComponent<MainScript>();
        int began = 0;
        void Count(Vector3 _) => began++;
        MainScript.OnMouseDown += Count;
        // Lets the new MainScript start before any tap.
        host.Step();
        scene.Blocker.DisableInteractiveItems();
        host.Tap(new Vector2(200, 200));
        Assert.Equal(0, began);
        scene.Blocker.EnableInteractiveItems();
        host.Tap(new Vector2(200, 200));
        Assert.Equal(1, began);
        // The event is static and would keep this handler, and count into it, after the test has
        // ended.
        MainScript.OnMouseDown -= Count;
    }

    [Fact]
    public void AtStart_MultiTouchIsSwitchedOff_AndTheMusicRoomFadesTheBackgroundMusicOut()
    {
        using var host = ShellHost.Create(out _);
        var music = new GameObject(ShellNames.BackgroundMusic).AddComponent<AudioSource>();
        // Keeps the music alive when the scene below is built.
        GameObject.DontDestroyOnLoad(music.GameObject);
        _ = new BlockedScene(host, sceneName: SceneCatalogue.NameOf(SceneCatalogue.Orchestra)!);
        Assert.False(host.Engine.Device.MultiTouchEnabled);
        // The fade ends about gameSpeed + 0.5 s after the start. This stops 0.1 s before that,
        // with the music still audible, and the next run ends 0.05 s after it.
        host.Run(GameManager.gameSpeed + 0.5f - 0.1f);
        Assert.True(music.Volume > 0f);
        host.Run(0.15f);
        Assert.Equal(0f, music.Volume);
    }
}
