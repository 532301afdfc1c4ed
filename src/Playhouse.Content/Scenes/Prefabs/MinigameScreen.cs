using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Minigames;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// What a screen outside the rooms needs to play: the main camera over its picture, the game manager,
/// the sound manager with its channels, and the input blocker with the screen's buttons. The selection
/// screen and the minigames are built on it; a minigame adds its coins: the wallet, whose counter is
/// the coin panel the award brings down, and the collect-x2 video with its answers.
/// </summary>
public sealed class MinigameScreen
{
    public const string BackButtonName = "Back Button";
    public const string RewardedVideoName = "RewardedVideo";
    public const string VideoPopUpCanvasName = "MinigameVideoPopUps";

    public required GameObject Camera { get; init; }
    public required GameManager GameManager { get; init; }
    public required SoundManager SoundManager { get; init; }
    public required EnableDisableItems Blocker { get; init; }

    public static MinigameScreen Create(string background, AudioClip? buttonClick = null)
    {
        var cam = Backdrop(background);
        var blocker = cam.AddComponent<EnableDisableItems>();
        blocker.hasCameraController = false;
        var manager = new GameObject("GameManager").AddComponent<GameManager>();

        var sound = RoomKit.CreateSoundManager(RoomMachinery.Sounds());
        if (buttonClick != null) sound.buttonClick = buttonClick;
        return new MinigameScreen { Camera = cam, GameManager = manager, SoundManager = sound, Blocker = blocker };
    }

    /// <summary>The round back button at the top left; the blocker hides it while input is away.</summary>
    public UIButton BackButton(GameObject canvas, Action pressed)
    {
        var back = IconButton(canvas, BackButtonName, "ui/button_round_blue", "ui/icon_back", TopLeft, new Vector2(120f, -120f), pressed, 150f);
        Blocker.buttons.Add(back);
        return back;
    }

    /// <summary>
    /// The game's wallet. Its counter is the coin panel: it waits <paramref name="drop"/> canvas units
    /// above its place at the top right, clear of the screen, until the award brings it down for the
    /// coins to fly into, and goes back up afterwards.
    /// </summary>
    public static GameObject CoinPanel(float drop)
    {
        var wallet = WalletPrefab.Create();
        // the flow keeps the input away from the win to the pop-up; the label's end must not give it back
        wallet.isMainScene = false;
        var counter = wallet.coinTextObject!.Transform.Parent!.GameObject;
        counter.GetComponent<UIRect>()!.AnchoredPosition += CounterShift + new Vector2(0f, drop);
        wallet.amountAddOrSubractText!.GetComponent<UIRect>()!.AnchoredPosition += CounterShift;
        return counter;
    }

    // a game has no gear at the top right: the counter comes nearer the corner, clear of the games' bars and scores
    private static readonly Vector2 CounterShift = new(170f, 0f);

    /// <summary>The collect-x2 video of <paramref name="game"/>, with its no-internet and no-video answers.</summary>
    public static RewardedVideoScriptForMinigame CollectX2Video(MinigameFlow game)
    {
        var video = new GameObject(RewardedVideoName).AddComponent<RewardedVideoScriptForMinigame>();
        var canvas = Canvas(VideoPopUpCanvasName, PopUpPrefabs.CanvasOrder);
        video.NoInternetPopUp = VideoOfferPrefab.NoInternet(canvas, video.OKButtonPressedForNoInternet);
        video.RewardedVideoNotAvailablePopUp = VideoOfferPrefab.NotAvailable(canvas, video.OkButtonPressedForRewardedVideoNotAvailable);
        game.rewardedVideoObject = video.GameObject;
        return video;
    }

    /// <summary>A burst of sparkles, played where it is put.</summary>
    public static ParticleSystem Burst(string name, string picture, int count, float speed, float size, int order)
    {
        var obj = new GameObject(name);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Sprite = ArtSprites.Of(picture);
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.8f;
        ps.MaxParticles = count * 2;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.StartLifetime = new FloatRange(0.6f, 1.1f);
        ps.StartSpeed = new FloatRange(speed * 0.5f, speed);
        ps.StartSize = new FloatRange(size * 0.6f, size);
        ps.AngularVelocity = new FloatRange(-120f, 120f);
        ps.Shape = ParticleShape.Circle;
        ps.FadeOut = true;
        ps.SimulateInWorldSpace = true;
        ps.Renderer.SortingLayerName = SortingLayerNames.UILayer;
        ps.Renderer.SortingOrder = order;
        return ps;
    }

    /// <summary>Confetti that bursts over the whole screen and falls, for a won game.</summary>
    public static ParticleSystem Confetti(string name)
    {
        var ps = Burst(name, "fx/confetti_0", 60, 9f, 0.5f, 60);
        ps.StartLifetime = new FloatRange(1.2f, 2f);
        ps.Gravity = 4f;
        return ps;
    }

    /// <summary>A gentle endless swell of the button's size, to say "press me".</summary>
    public static AnimationPlayer Swell(GameObject button)
    {
        var clip = new AnimationClip(button.Name + "Swell", loop: true, length: 1.2f)
            .AddTrack("", AnimProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(0.6f, 1.1f), new Keyframe(1.2f, 1f))
            .AddTrack("", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.6f, 1.1f), new Keyframe(1.2f, 1f));
        var player = button.AddComponent<AnimationPlayer>();
        player.AddState(clip);
        player.Enabled = false;
        return player;
    }
}
