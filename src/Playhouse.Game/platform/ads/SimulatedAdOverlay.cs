/*
 * Puts the simulated network's ads on screen and gives the network its sense of time. Waking
 * builds a banner strip and a full-screen card, both hidden, and later calls only switch them on
 * or off and refill their text. Each frame feeds unscaled time to the network, whose due work can
 * bring a banner here, and then moves the showing ad along. One full-screen ad shows at a time:
 * Present takes it in, and CloseClicked lets it go and tells it so. The network has to be assigned
 * before the object wakes, because the pictures are read from it then.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Platform.Ads;

/// <summary>
/// Draws the simulated network's ads over everything of the game, as a real network's views sit over the
/// app: the banner as a strip at the top centre (clear of the corners, where the rooms keep their buttons),
/// interstitials and rewarded videos over the whole screen. Every ad is marked "Ad", drawn in plain greys,
/// and opens nothing when tapped. While a full-screen ad shows the game is paused, when the network was
/// asked to do that. It also drives the network's clock.
/// </summary>
public sealed class SimulatedAdOverlay : Component
{
    public const int BannerOrder = 1000;
    /// <summary>
    /// Higher than the banner's order, so a full-screen ad covers the banner too.
    /// </summary>
    public const int ScreenOrder = 1010;
    public const string BannerName = "Ad Banner";
    public const string ScreenName = "Ad Screen";
    public const string CloseButtonName = "Ad Close Button";
    public static readonly Vector2 BannerSize = new(640f, 100f);

    private static readonly Color Grey = Color.Hex("#F1F1F1");
    private static readonly Color DarkGrey = Color.Hex("#424242");
    private static readonly Color AdBlue = Color.Hex("#6D8FB3");
    private static readonly Color BadgeYellow = Color.Hex("#F2C12E");

    /// <summary>
    /// When null, the ads get the plain look, no clock is advanced and the game is not paused.
    /// </summary>
    public SimulatedAdNetwork? Network;

    private GameObject _banner = null!;
    private GameObject _screen = null!;
    private UIText _title = null!, _caption = null!;
    private GameObject _progress = null!;
    private UIImage _progressFill = null!;
    private UIButton _close = null!;
    /// <summary>
    /// The last banner accepted by ShowBanner. It stays here after being hidden or destroyed, so
    /// its own later calls still reach the strip.
    /// </summary>
    private SimulatedBanner? _shownBanner;
    private SimulatedFullScreenAd? _current;
    /// <summary>
    /// Real seconds the current ad has been up; Present sets it back to zero.
    /// </summary>
    private float _shown;
    /// <summary>
    /// Hold the game's own values only while _paused is true.
    /// </summary>
    private float _savedTimeScale = 1f, _savedVolume = 1f;
    private bool _paused;

    public bool BannerVisible => _banner.ActiveSelf;
    public bool FullScreenShowing => _current != null;

    public override void Awake()
    {
        var look = Network?.Options.Look ?? SimulatedAdLook.Plain;
        BuildBanner(look);
        BuildScreen(look);
    }

    public override void Update()
    {
        // Unscaled, because PauseGame sets the time scale to 0 and a scaled step would stop the
        // countdown and the network's loads.
        float dt = Time.UnscaledDeltaTime;
        Network?.Advance(dt);
        if (_current == null) return;
        _shown += dt;
        // Ticks before the redraw: with a 6 second video, the first frame at or past 6 raises the
        // reward (unless it is held back until closing), and then the caption says it is earned.
        _current.Tick(_shown);
        Refresh();
    }

    internal void ShowBanner(SimulatedBanner banner)
    {
        // Another banner takes the strip only when loaded and not destroyed, so destroying an old
        // one leaves the current one up. The banner already holding the strip passes in any state,
        // which is how Hide and Destroy switch it off.
        if (banner != _shownBanner && (banner.IsDestroyed || !banner.IsLoaded)) return;
        _shownBanner = banner;
        _banner.SetActive(banner.IsVisible);
    }

    internal void Present(SimulatedFullScreenAd ad)
    {
        // The ad already up keeps its place and its elapsed time; the newcomer is not queued.
        if (_current != null)
        {
            Log.Info("Simulated ad network: an ad is already showing");
            return;
        }
        _current = ad;
        _shown = 0f;
        _title.Text = ad.Title;
        _progress.SetActive(ad.IsRewarded);
        _screen.SetActive(true);
        // Fills in caption, close button and progress at once, so nothing left from the previous
        // ad is seen before the next Update.
        Refresh();
        if (Network is { PauseAppDuringAds: true }) PauseGame();
    }

    /// <summary>The close button: only once the ad may be closed.</summary>
    public void CloseClicked()
    {
        var ad = _current;
        // Checked again here although Refresh hides the button, since the method is public. With
        // the default options an interstitial refuses until 3 seconds; a rewarded video can be
        // closed from the start.
        if (ad == null || !ad.CanClose(_shown)) return;
        _current = null;
        _screen.SetActive(false);
        ResumeGame();
        // Comes last because it raises the closed event and waits for the listeners: by then no ad
        // is showing and the game's time and sound are back.
        ad.Dismissed();
    }

    private void Refresh()
    {
        if (_current == null) return;
        _caption.Text = _current.Caption(_shown);
        _close.GameObject.SetActive(_current.CanClose(_shown));
        // Interstitials report -1, so only rewarded videos set the bar; 3 of 6 seconds gives 0.5.
        if (_current.IsRewarded) _progressFill.FillAmount = _current.Progress(_shown);
    }

    // like an app sent to the background: time stands still and the game is silent
    private void PauseGame()
    {
        var engine = GameEngine.Current;
        // A second call while paused would save the zeros as the game's own values.
        if (engine == null || _paused) return;
        _paused = true;
        _savedTimeScale = engine.Time.TimeScale;
        _savedVolume = engine.Audio.MasterVolume;
        engine.Time.TimeScale = 0f;
        engine.Audio.MasterVolume = 0f;
    }

    private void ResumeGame()
    {
        var engine = GameEngine.Current;
        // Does nothing if the ad never paused the game, so unsaved defaults are not written over
        // its settings.
        if (engine == null || !_paused) return;
        _paused = false;
        // a callback handled while the ad showed (a reward that restarts the game) may have set it: that stands
        if (engine.Time.TimeScale == 0f) engine.Time.TimeScale = _savedTimeScale;
        engine.Audio.MasterVolume = _savedVolume;
    }

    // ---- building ----

    private void BuildBanner(SimulatedAdLook look)
    {
        var canvas = Child(GameObject, "Ad Banner Canvas");
        canvas.AddComponent<Canvas>().SortOrder = BannerOrder;
        // Anchored to the top edge; the offset is -100 / 2 - 6 = -56, which leaves a gap of 6
        // above the strip.
        var strip = Image(canvas, BannerName, look.Strip, Grey, new Vector2(0.5f, 1f), BannerSize, new Vector2(0f, -BannerSize.Y / 2f - 6f), sliced: true);
        strip.RaycastTarget = true;   // a tap on the banner opens nothing, and does not reach the room under it
        _banner = strip.GameObject;
        Badge(_banner, look, new Vector2(0f, 0.5f), new Vector2(62f, 0f));
        Image(_banner, "Picture", look.Placeholder, AdBlue, new Vector2(0f, 0.5f), new Vector2(96f, 66f), new Vector2(170f, 0f));
        Text(_banner, "Text", "Test ad: sample banner", new Vector2(0.5f, 0.5f), new Vector2(400f, 60f), new Vector2(118f, 0f), 30f);
        _banner.SetActive(false);
    }

    private void BuildScreen(SimulatedAdLook look)
    {
        var canvas = Child(GameObject, "Ad Screen Canvas");
        canvas.AddComponent<Canvas>().SortOrder = ScreenOrder;
        _screen = Child(canvas, ScreenName);
        var rect = _screen.AddComponent<UIRect>();
        rect.Stretch();
        var backdrop = _screen.AddComponent<UIImage>();
        backdrop.Color = DarkGrey.WithAlpha(0.94f);

        var card = Image(_screen, "Ad Card", look.Card, Grey, new Vector2(0.5f, 0.5f), new Vector2(1160f, 760f), Vector2.Zero, sliced: true).GameObject;
        Badge(card, look, new Vector2(0f, 1f), new Vector2(90f, -60f));
        _title = Text(card, "Title", "", new Vector2(0.5f, 1f), new Vector2(900f, 80f), new Vector2(0f, -70f), 54f);
        Image(card, "Picture", look.Placeholder, AdBlue, new Vector2(0.5f, 0.5f), new Vector2(540f, 360f), new Vector2(0f, 30f));
        _caption = Text(card, "Caption", "", new Vector2(0.5f, 0f), new Vector2(1000f, 60f), new Vector2(0f, 150f), 42f);

        _progress = Image(card, "Progress", null, Color.Hex("#D0D0D0"), new Vector2(0.5f, 0f), new Vector2(800f, 24f), new Vector2(0f, 90f)).GameObject;
        _progressFill = Image(_progress, "Fill", null, AdBlue, new Vector2(0.5f, 0.5f), new Vector2(800f, 24f), Vector2.Zero);
        // The fill is as large as its track, so FillAmount alone sets the visible part: 0.5
        // colours 400 of the 800 units.
        _progressFill.FillMethod = FillMethod.Horizontal;

        var close = Image(card, CloseButtonName, look.Close, DarkGrey, new Vector2(1f, 1f), new Vector2(110f, 110f), new Vector2(-70f, -70f));
        close.RaycastTarget = true;
        // Text makes dark grey labels, which would vanish on the equally dark plain button, hence
        // the light colour.
        if (look.Close == null) Text(close.GameObject, "X", "X", new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), Vector2.Zero, 60f).Color = Grey;
        _close = close.GameObject.AddComponent<UIButton>();
        _close.OnClick.AddListener(CloseClicked);
        _screen.SetActive(false);
    }

    private static void Badge(GameObject parent, SimulatedAdLook look, Vector2 anchor, Vector2 offset)
    {
        var badge = Image(parent, "Ad Badge", look.Badge, BadgeYellow, anchor, new Vector2(84f, 50f), offset, sliced: true).GameObject;
        Text(badge, "Ad", "Ad", new Vector2(0.5f, 0.5f), new Vector2(84f, 50f), new Vector2(0f, 2f), 36f);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        return obj;
    }

    private static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var obj = Child(parent, name);
        var rect = obj.AddComponent<UIRect>();
        // Both anchors sit on one point, so SizeDelta is the element's full size.
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return obj;
    }

    private static UIImage Image(GameObject parent, string name, Sprite? sprite, Color plain, Vector2 anchor, Vector2 size, Vector2 offset, bool sliced = false)
    {
        var image = Element(parent, name, anchor, size, offset).AddComponent<UIImage>();
        image.Sprite = sprite;
        // White leaves a picture's colours untinted; the plain colour serves only when there is no
        // picture.
        image.Color = sprite != null ? Color.White : plain;
        image.Sliced = sliced && sprite != null;
        // Decoration ignores taps; the banner strip and close button turn this on for themselves.
        image.RaycastTarget = false;
        return image;
    }

    private static UIText Text(GameObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize)
    {
        var label = Element(parent, name, anchor, size, offset).AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = DarkGrey;
        return label;
    }
}
