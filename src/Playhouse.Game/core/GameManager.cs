using Playhouse.Engine;
using Playhouse.Engine.Services;

namespace Playhouse.Game.Core;

/// <summary>
/// Process-wide game state shared by every scene, plus the one per-scene flag <see cref="gamePaused"/>.
/// The statics live for the whole run; each scene carries one component, the newest being <see cref="instance"/>.
/// </summary>
public sealed class GameManager : Component
{
    public static GameManager? instance;

    public static float gameSpeed;
    public static bool musicState;
    public static bool soundState;
    public static float musicValue;
    public static float soundValue;
    public static bool disableVibration;
    public static bool showAds;
    public static bool showAdsOnHome;
    public static int sceneCounter;
    public static int maxSceneCounter;
    public static bool mobAdsInitialized;
    public static bool isBannerHide;
    public static bool showPopUp;
    public static bool enableTouchCondition;
    public static bool mainMenuAnimationPlayed;
    public static int animID;
    public static int sceneToReturnTo;
    public static int mainSceneToReturnTo;
    public static bool cameFromSelectionScene;
    public static bool cameFromMainMenuScene;
    public static int buttonIndex;
    public static string currentSceneToReturnTo = "";
    public static bool sceneRepeated;

    /// <summary>While true no touch events are raised and selection screens ignore taps.</summary>
    public bool gamePaused;

    static GameManager()
    {
        ResetStatics();
        StaticState.Register(ResetStatics);
    }

    private static void ResetStatics()
    {
        instance = null;
        gameSpeed = 0.5f;
        musicState = true;
        soundState = true;
        musicValue = 1f;
        soundValue = 1f;
        disableVibration = false;
        showAds = false;
        showAdsOnHome = false;
        sceneCounter = 0;
        maxSceneCounter = 0;
        mobAdsInitialized = false;
        isBannerHide = false;
        showPopUp = true;
        enableTouchCondition = true;
        mainMenuAnimationPlayed = false;
        animID = 0;
        sceneToReturnTo = 0;
        mainSceneToReturnTo = 0;
        cameFromSelectionScene = false;
        cameFromMainMenuScene = false;
        buttonIndex = 0;
        currentSceneToReturnTo = "";
        sceneRepeated = false;
    }

    public override void Awake() => instance = this;

    /// <summary>Decides whether the next loading screen shows an interstitial; one falls due every maxSceneCounter + 1 calls.</summary>
    public static void ShowAdsOnScene()
    {
        if (sceneCounter == maxSceneCounter)
        {
            showAds = DeviceIsOnline();
            sceneCounter = 0;
        }
        else sceneCounter++;
    }

    private static bool DeviceIsOnline()
    {
        var device = Playhouse.Engine.GameEngine.Current?.Device;
        return device != null && device.Reachability != NetworkReachability.NotReachable;
    }
}
