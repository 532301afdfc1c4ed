/*
 * Builds the loading screen in one pass: the backdrop, the waiting characters, then a canvas with
 * the progress bar, the percentage and two captions. Build only creates and connects objects; the
 * LoadingScene component on the canvas receives the bar's fill, the percentage text and both
 * captions as references. Caption makes the two ribbons alike, and WaitingCharacters supplies the
 * animated figures.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Loading;

/// <summary>
/// "LoadingScene": a sunny meadow where some of the game's characters wait, the loading bar with its
/// percentage under it, and above it either the ordinary caption or the one that announces an advertisement.
/// </summary>
public static class LoadingSceneBuilder
{
    public const string LoadingCaption = "Getting everything ready...";
    public const string AdvertisementCaption = "A short advertisement first";

    [SceneBuilder(SceneCatalogue.LoadingSceneName)]
    public static void Build(Scene scene)
    {
        Backdrop("shell/loading_background");

        var characters = new GameObject("Characters");
        // List order is also drawing order: each later entry gets higher sorting orders, so the
        // Prince covers the Princess where they overlap. The last flag mirrors the Sailor.
        WaitingCharacters.Build(characters.Transform,
            (WaitingCharacters.Princess, new Vector2(-6.2f, -4.7f), 0.78f, false),
            (WaitingCharacters.Prince, new Vector2(-4.2f, -4.5f), 0.74f, false),
            (WaitingCharacters.Sailor, new Vector2(5.8f, -4.6f), 0.76f, true));

        var canvas = Canvas("Canvas", 0);
        var loading = canvas.AddComponent<LoadingScene>();

        var bar = Picture(canvas, "LoadingBarFrame", "ui/progress_frame", Centre, new Vector2(1000f, 110f), new Vector2(0f, 40f), sliced: true);
        // Parented to the frame and equal to it in size, so the two line up at any bar position.
        var fill = Picture(bar.GameObject, "LoadingBar", "ui/progress_fill", Centre, new Vector2(1000f, 110f), sliced: true);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        loading.LoadingBar = fill;

        var percentage = Text(canvas, "PercentageText", LoadingScene.PercentText(0f), Centre, new Vector2(700f, 80f), new Vector2(0f, -70f), 56f, Color.White);
        percentage.OutlineColor = OutlinePlum;
        percentage.OutlineWidth = 4f;
        loading.percentageText = percentage;

        loading.loadingTextObject = Caption(canvas, "LoadingText", LoadingCaption);
        loading.adsTextObject = Caption(canvas, "AdsText", AdvertisementCaption);

        ScreenFaderPrefab.Create();
    }

    /// <summary>
    /// Returns the ribbon, not its label, so switching that one object shows or hides both. The two
    /// captions share one position and would cover each other if shown together.
    /// </summary>
    private static GameObject Caption(GameObject canvas, string name, string text)
    {
        var ribbon = Picture(canvas, name, "shell/caption_ribbon", Centre, new Vector2(980f, 130f), new Vector2(0f, 200f), sliced: true).GameObject;
        var label = Text(ribbon, "Text", text, Centre, new Vector2(900f, 80f), new Vector2(0f, 6f), 54f);
        label.Align = TextAlign.Center;
        return ribbon;
    }
}
