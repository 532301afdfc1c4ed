using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>The picture game's scene on a headless host; helpers to drag the glass and find the toys.</summary>
internal sealed class PictureTable : MinigameHost<PictureGameScript>
{
    public static readonly string SceneName = SceneCatalogue.NameOf(SceneCatalogue.PictureGame)!;

    /// <summary>The glass flies for a second, and the next find can start a second and a half later.</summary>
    public const float FindSeconds = 2.6f;

    public PictureTable(Action<PictureGameScript>? adjust = null, SimulatedAdOptions? ads = null) : base(SceneName, adjust, ads) { }

    public GameObject Glass => Game.magnifyingGlass!;

    public GameObject Item(string word) => Host.Get("Hidden " + word);

    public void StartPlay()
    {
        Host.Run(0.6f);
        Game.StartGame();
        Host.Run(0.6f);
        Assert.False(Game.IsStopped);
    }

    /// <summary>Takes the glass by its grip and moves it, in one step, so that its grip is at <paramref name="grip"/>.</summary>
    public void Grab(Vector3 grip)
    {
        Host.Down(Host.WorldToScreen(Glass.Transform.Position));
        Host.Step();
        Host.Move(Host.WorldToScreen(grip));
        Host.Step(2);
    }

    /// <summary>Where the grip goes for the lens to lie on <paramref name="point"/>.</summary>
    public static Vector3 GripFor(Vector3 point) => point - new Vector3(PictureGameLayout.LensOffset, 0f);

    /// <summary>Brings the lens onto the toy, lets go and waits until the glass can be taken again.</summary>
    public void Find(GameObject item)
    {
        Grab(GripFor(item.Transform.Position));
        Host.Up();
        Host.Run(FindSeconds);
    }

    public override void PlayToWinPopUp()
    {
        StartPlay();
        foreach (var item in Game.arrayOfHiddenItems.ToList()) Find(item);
        Host.StepUntil(() => WinPopUpOpen, 1500);
    }

    public override void PlayToGameoverPopUp()
    {
        StartPlay();
        Host.StepUntil(() => GameoverPopUpOpen, 40000);
    }

    public static Action<PictureGameScript> Clock(int minutes, float seconds) => game =>
    {
        game.maxMinute = minutes;
        game.timerSpeed = seconds;
    };

    /// <summary>Keeps the first <paramref name="count"/> toys only, the others out of the game.</summary>
    public static Action<PictureGameScript> Only(int count) => game =>
    {
        game.arrayOfHiddenItems.RemoveRange(count, game.arrayOfHiddenItems.Count - count);
        game.hiddenItemText.RemoveRange(count, game.hiddenItemText.Count - count);
        game.itemAnimation.RemoveRange(count, game.itemAnimation.Count - count);
    };
}
