using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.UI;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>How a scene's settings panel shows its switches.</summary>
public enum SettingsLook
{
    /// <summary>Round switches whose picture changes between on and off.</summary>
    Pictures,
    /// <summary>A knob that slides between the two ends of a bar.</summary>
    Bars,
    /// <summary>Volume sliders for sound and music.</summary>
    Sliders,
}

/// <summary>
/// The settings panel on its own canvas, over the scene's buttons and under the pop-ups: a dimmed screen
/// with a card holding the sound, music and vibration controls, the home button and a cross to close it;
/// and the gear button that opens it.
/// </summary>
public static class SettingsPrefab
{
    public const int CanvasOrder = 750;
    public const string ObjectName = "Settings";

    /// <summary>Builds the panel (hidden once the scene starts) and returns it; <see cref="Gear"/> makes its button.</summary>
    public static SettingScript Create(SettingsLook look, bool showAds, GameObject? playButton = null, GameObject? exitPopUp = null)
    {
        var canvas = Canvas(ObjectName, CanvasOrder);
        var settings = canvas.AddComponent<SettingScript>();
        settings.showAds = showAds;
        settings.isSpriteBased = look == SettingsLook.Pictures;
        settings.isBarBased = look == SettingsLook.Bars;
        settings.isSliderBased = look == SettingsLook.Sliders;
        settings.playButton = playButton;
        settings.exitPopUp = exitPopUp;
        settings.soundOnPlay = SoundCatalog.Clip("chime");
        settings.soundSprite = new[] { ArtCatalog.Sprite("menu/switch_sound_on"), ArtCatalog.Sprite("menu/switch_sound_off") };
        settings.musicSprite = new[] { ArtCatalog.Sprite("menu/switch_music_on"), ArtCatalog.Sprite("menu/switch_music_off") };
        settings.vibrateSprite = new[] { ArtCatalog.Sprite("menu/switch_vibrate_off"), ArtCatalog.Sprite("menu/switch_vibrate_on") };

        var panel = Cover(canvas, "SettingsPanel").GameObject;
        Dimmer(panel, "Dimmer", 0.55f);
        var card = Picture(panel, "Card", "ui/panel", Centre, new Vector2(1150f, 720f), sliced: true).GameObject;
        card.GetComponent<UIImage>()!.RaycastTarget = true;
        Text(card, "Title", "Settings", TopCentre, new Vector2(900f, 90f), new Vector2(0f, -120f), 70f).Align = TextAlign.Center;
        settings.panel = panel;
        settings.card = card.Transform;

        switch (look)
        {
            case SettingsLook.Pictures:
                settings.soundButton = Switch(card, "Sound Button", "menu/switch_sound_on", new Vector2(-260f, 10f), settings.SoundButtonPressed);
                settings.musicButton = Switch(card, "Music Button", "menu/switch_music_on", new Vector2(0f, 10f), settings.MusicButtonPressed);
                settings.vibrateButton = Switch(card, "Vibrate Button", "menu/switch_vibrate_on", new Vector2(260f, 10f), settings.VibrationButtonPressed);
                break;
            case SettingsLook.Bars:
                settings.soundButton = BarSwitch(card, "Sound Button", "ui/icon_sound_on", new Vector2(-170f, 70f), settings.SoundButtonPressed);
                settings.musicButton = BarSwitch(card, "Music Button", "ui/icon_music_on", new Vector2(-170f, -60f), settings.MusicButtonPressed);
                settings.vibrateButton = Switch(card, "Vibrate Button", "menu/switch_vibrate_on", new Vector2(300f, 5f), settings.VibrationButtonPressed);
                break;
            case SettingsLook.Sliders:
                settings.soundSlider = Slider(card, "Sound Slider", "ui/icon_sound_on", new Vector2(-120f, 70f));
                settings.musicSlider = Slider(card, "Music Slider", "ui/icon_music_on", new Vector2(-120f, -60f));
                settings.vibrateButton = Switch(card, "Vibrate Button", "menu/switch_vibrate_on", new Vector2(370f, 5f), settings.VibrationButtonPressed);
                break;
        }
        settings.homeButton = IconButton(card, "Home Button", "ui/button_round_green", "ui/icon_home", BottomCentre, new Vector2(0f, 130f), settings.HomeButtonPressed, 170f);
        settings.crossButton = IconButton(card, "Close Settings Button", "ui/button_round_pink", "ui/icon_close", TopRight, new Vector2(-80f, -80f), settings.SettingButtonPressed, 130f);
        return settings;
    }

    /// <summary>The gear that opens the panel; the scene puts it where it fits and on its blocker's list.</summary>
    public static UIButton Gear(GameObject parent, SettingScript settings, Vector2 anchor, Vector2 offset) =>
        IconButton(parent, "Settings Button", "ui/button_round", "ui/icon_settings", anchor, offset, settings.SettingButtonPressed, 150f);

    private static UIButton Switch(GameObject card, string name, string picture, Vector2 offset, Action click) =>
        Button(card, name, picture, Centre, new Vector2(140f, 140f), offset, click);

    /// <summary>An icon, then a bar whose first child is the knob, anchored at the bar's left end.</summary>
    private static UIButton BarSwitch(GameObject card, string name, string icon, Vector2 offset, Action click)
    {
        Picture(card, name + " Icon", icon, Centre, new Vector2(100f, 100f), offset);
        var bar = Button(card, name, "menu/switch_bar", Centre, new Vector2(205f, 86f), offset + new Vector2(190f, 0f), click);
        var knob = Picture(bar.GameObject, "Knob", "menu/switch_knob", new Vector2(0f, 0.5f), new Vector2(78f, 78f));
        knob.Transform.LocalPosition = SettingScript.KnobOn;
        return bar;
    }

    private static SettingSlider Slider(GameObject card, string name, string icon, Vector2 offset)
    {
        Picture(card, name + " Icon", icon, Centre, new Vector2(100f, 100f), offset + new Vector2(-150f, 0f));
        var track = Picture(card, name, "menu/slider_track", Centre, new Vector2(430f, 54f), offset + new Vector2(180f, 0f), sliced: true);
        var knob = Picture(track.GameObject, "Knob", "menu/slider_knob", Centre, new Vector2(81f, 81f));
        var slider = track.GameObject.AddComponent<SettingSlider>();
        slider.knob = knob.Rect;
        return slider;
    }
}
