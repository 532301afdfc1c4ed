/*
 * Plays the picture game's scene on a headless host and checks the opening, the dragging of the
 * glass, finds, the last find with its payout, loss by the clock and altered set-ups. Each test
 * builds its own PictureTable, some passing an action that edits the game script, then drives it
 * with StartPlay, Grab and Find and reads back object state, sounds, analytics and log lines.
 * Simulated time advances through the host's run and step calls, so their order and length decide
 * which moment of a flight or animation the assertions see.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Services;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Platform;
using Playhouse.Game.Shell;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

public class PictureGameTests
{
    [Fact]
    public void TheOpening_TakesInputAway_ZeroesEachToysKey_AndPlayGivesItBackWithTheBarAndTheClock()
    {
        using var table = new PictureTable();
        var game = table.Game;
        Assert.True(EnableDisableItems.instance!.IsBlocked);
        // The fallback of -1 tells a stored zero from a key that was never written, which would
        // read as -1 and fail.
        Assert.All(PictureGameLayout.Spots, s => Assert.Equal(0, Prefs.GetInt(s.Name, -1)));
        Assert.Equal("3:00", game.timer!.Text);
        Assert.False(game.itemBar!.ActiveSelf);
        Assert.DoesNotContain(table.Analytics.Sent, e => e.Parameters.ContainsKey("GameScene"));
        table.Host.Run(0.6f);
        Assert.Equal(1f, table.StartingPanel.Transform.LocalScale.X, 2);

        game.StartGame();
        table.Host.Run(0.6f);
        Assert.False(EnableDisableItems.instance.IsBlocked);
        Assert.True(game.itemBar.ActiveSelf);
        Assert.True(table.Glass.GetComponent<AnimationPlayer>()!.Enabled);
        // The clock showed 3:00 before play, so its first count comes within 0.6 s of StartGame.
        Assert.Equal("2:59", game.timer.Text);
        Assert.Equal(8, game.arrayOfHiddenItems.Count);
    }

    [Fact]
    public void EveryToy_ShowsAGoodPartOfItself_AndLiesClearOfTheBarTheClockAndTheBackButton()
    {
        using var table = new PictureTable();
        table.StartPlay();
        // Read after StartPlay, because the item bar is inactive until the game starts.
        var ui = new[] { table.Game.itemBar!, table.Host.Get("Clock"), table.Host.Get(Playhouse.Content.Scenes.Prefabs.MinigameScreen.BackButtonName) }
            .Select(o => (o.Name, Rect: o.GetComponent<Playhouse.Engine.UI.UIRect>()!.ScreenRect)).ToList();
        foreach (var spot in PictureGameLayout.Spots)
        {
            var toy = table.Host.Get(spot.Name).GetComponent<SpriteRenderer>()!.Bounds;
            var cover = table.Host.Get(spot.Name + " Cover").GetComponent<SpriteRenderer>()!.Bounds;
            // Shares are taken from bounding rectangles, not drawn pixels. A toy of 2 by 2 whose
            // cover overlaps 2 by 1.5 of it shows 1 - 3/4 = 0.25, which just passes.
            float shown = 1f - Overlap(toy, cover) / (toy.Width * toy.Height);
            Assert.True(shown >= 0.25f, $"{spot.Word}: only {shown:P0} of it shows past its cover");
            Assert.True(Overlap(toy, cover) > 0f, $"{spot.Word} is not tucked behind anything");

            // The corners are sorted again after the conversion, so the rectangle has a proper
            // minimum and maximum even if an axis runs the other way on screen.
            var onScreen = Rect.FromMinMax(
                Vector2.Min(table.Host.WorldToScreen(new Vector3(toy.Min, 0f)), table.Host.WorldToScreen(new Vector3(toy.Max, 0f))),
                Vector2.Max(table.Host.WorldToScreen(new Vector3(toy.Min, 0f)), table.Host.WorldToScreen(new Vector3(toy.Max, 0f))));
            foreach (var (name, rect) in ui) Assert.False(onScreen.Overlaps(rect), $"{spot.Word} lies under the {name}");
        }
    }

    /// <summary>
    /// Area shared by two rectangles: on each axis, the smaller maximum less the larger minimum.
    /// Spans 0..2 and 1..4 share 1. Each factor is clamped at zero on its own, since two negative
    /// gaps, say -2 and -2, would otherwise multiply into a false area of 4.
    /// </summary>
    private static float Overlap(Rect a, Rect b) =>
        Math.Max(0f, Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X)) * Math.Max(0f, Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y));

    [Fact]
    public void OnlyTheLensFinds_AndReleasingTheGlassElsewhere_PutsItBackWhereTheDragBegan()
    {
        using var table = new PictureTable();
        table.StartPlay();
        var glass = table.Glass;
        var home = glass.Transform.Position;

        // a tap on the glass leaves it where it was, waiting again
        table.Host.TapWorld(home);
        // Exact equality, with no tolerance: the glass must have its starting position back, not
        // one close to it.
        Assert.Equal(home, glass.Transform.Position);
        Assert.True(glass.GetComponent<AnimationPlayer>()!.Enabled);
        Assert.False(table.Game.IsStopped);

        // the handle over the ball, the lens beside it: nothing is found
        var ball = table.Item("Ball").Transform.Position;
        // GripFor is left out on purpose: the lens lands at this grip plus LensOffset, so the grip
        // being near the ball is shown not to count as a find.
        table.Grab(ball + new Vector3(-0.75f, 0.75f, 0f));
        Assert.True(table.Game.HoldsGlass);
        Assert.Equal(SortingLayerNames.DragLayer, glass.GetComponent<SpriteRenderer>()!.SortingLayerName);
        Assert.Equal(8, table.Game.arrayOfHiddenItems.Count);
        table.Host.Up();
        // Two steps are enough for the return, so a release without a find puts the glass back at
        // once instead of flying it there.
        table.Host.Step(2);
        Assert.Equal(home, glass.Transform.Position);
        Assert.Equal(SortingLayerNames.DefaultLayer, glass.GetComponent<SpriteRenderer>()!.SortingLayerName);
        Assert.False(table.Game.IsStopped || table.Game.HoldsGlass);

        // a drag that does not start on the glass takes nothing
        table.Host.DragWorld(ball + new Vector3(0f, 2f, 0f), ball, 0.3f);
        Assert.Equal(home, glass.Transform.Position);
        Assert.Equal(8, table.Game.arrayOfHiddenItems.Count);
    }

    [Fact]
    public void AFind_FliesTheGlassBesideTheToy_TurnsItsLabelGreen_PlaysItsAnimation_AndTheToyCannotBeFoundAgain()
    {
        using var table = new PictureTable();
        table.StartPlay();
        var game = table.Game;
        var drum = table.Item("Drum");
        // Toys and labels are parallel lists, and the drum is at index 6 in both. The label is
        // fetched before the find, because a find removes the entry from each list.
        var label = game.hiddenItemText[6];
        table.Grab(PictureTable.GripFor(drum.Transform.Position));
        // Checked before the finger lifts: the find itself takes the glass out of the player's
        // hand.
        Assert.False(game.HoldsGlass);
        table.Host.Up();
        // Just past the one-second flight, while the toy's animation is still playing and the game
        // is still stopped.
        table.Host.Run(1.05f);

        var at = drum.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(at.X + 0.95f, at.Y - 0.05f, 0f), table.Glass.Transform.Position) < 0.01f);
        Assert.Equal(PictureGameScript.FoundColour, label.Color);
        Assert.Equal("DrumFound", drum.GetComponent<AnimationPlayer>()!.CurrentState);
        var reveal = drum.Transform.Find("Reveal")!.GameObject;
        Assert.True(reveal.ActiveSelf);
        // the glass rests partly over the toy: the toy shown again comes in front of it
        Assert.True(DrawKey(reveal.GetComponent<SpriteRenderer>()!).CompareTo(DrawKey(table.Glass.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!)) > 0);
        Assert.Equal(1, table.Sounds.Count(game.foundSound));
        Assert.Equal(7, game.arrayOfHiddenItems.Count);
        Assert.DoesNotContain(drum, game.arrayOfHiddenItems);
        Assert.DoesNotContain(label, game.hiddenItemText);
        Assert.True(game.IsStopped);

        // 1.05 + 1.55 = 2.6 s since the find, the same as PictureTable.FindSeconds, after which
        // the glass can be taken again.
        table.Host.Run(1.55f);
        Assert.False(game.IsStopped);
        Assert.False(drum.Transform.Find("Reveal")!.GameObject.ActiveSelf);
        // from where the glass rests, over the drum again: it stays found, nothing more happens
        table.Grab(PictureTable.GripFor(drum.Transform.Position) + new Vector3(0.05f, 0f, 0f));
        Assert.True(game.HoldsGlass);
        Assert.Equal(1, table.Sounds.Count(game.foundSound));
    }

    [Fact]
    public void TwoToysUnderTheLens_TheEarlierInTheListIsFound_AndTheOtherStaysToFind()
    {
        // The ball (index 1) is moved to 0.3 right of and 0.2 above the drum (index 6), so a lens
        // aimed at the drum covers both and list order has to decide.
        using var table = new PictureTable(game =>
        {
            var drum = game.arrayOfHiddenItems[6].Transform.Position;
            game.arrayOfHiddenItems[1].Transform.Position = drum + new Vector3(0.3f, 0.2f, 0f);
        });
        table.StartPlay();
        table.Find(table.Item("Drum"));
        Assert.DoesNotContain(table.Item("Ball"), table.Game.arrayOfHiddenItems);
        Assert.Contains(table.Item("Drum"), table.Game.arrayOfHiddenItems);
        // The same aim again: with the ball's entry gone, the drum is now the first match.
        table.Find(table.Item("Drum"));
        Assert.DoesNotContain(table.Item("Drum"), table.Game.arrayOfHiddenItems);
    }

    [Fact]
    public void TheLastFind_HidesTheBar_SendsTheGlassHome_ThenVibratesBeforeTheCheer_AndPays()
    {
        // Keeps indexes 0 and 1, the duck and the ball, so the second find is the last one.
        using var table = new PictureTable(PictureTable.Only(2));
        var game = table.Game;
        var device = table.Host.Engine.Device;
        table.StartPlay();
        var home = table.Glass.Transform.Position;
        table.Find(table.Item("Duck"));
        Assert.True(game.itemBar!.ActiveSelf);
        Assert.Equal(0, device.VibrationCount);

        // Done by hand instead of through Find, whose fixed wait of 2.6 s would run past the
        // moment checked next, when the bar has gone but the glass is not yet home.
        table.Grab(PictureTable.GripFor(table.Item("Ball").Transform.Position));
        table.Host.Up();
        table.Host.Run(2.55f);   // the flight, the animation's moment, and the bar goes
        Assert.False(game.itemBar.ActiveSelf);
        Assert.True(EnableDisableItems.instance!.IsBlocked);
        table.Host.Run(1.05f);   // the glass home
        Assert.True(Vector3.Distance(home, table.Glass.Transform.Position) < 0.01f);
        table.Host.Step(2);
        Assert.Equal(1, device.VibrationCount);
        // A cheer that is still mostly transparent and an end sound not yet played show that the
        // vibration comes first.
        Assert.True(game.cheerText!.Color.A < 0.5f);
        Assert.Equal(0, table.Sounds.Count(game.endSound));
        table.Host.Run(1.1f);
        Assert.Equal(1, table.Sounds.Count(game.endSound));
        Assert.Equal(1, device.VibrationCount);

        table.Host.StepUntil(() => table.WinPopUpOpen, 1500);
        Assert.Equal(20, table.Paid);
        Assert.True(table.Analytics.HasEvent("MiniGame", "LevelCompleted", PictureTable.SceneName + " Completed"));
        Assert.Equal(2, table.Sounds.Count(game.popUpSound));
    }

    [Fact]
    public void TheClockRunningOut_WhileTheGlassIsHeld_LosesTheGame_AndStillsTheGlass()
    {
        // One minute of game seconds lasting 0.05 s each: the clock runs out after about 60 × 0.05
        // = 3 s.
        using var table = new PictureTable(PictureTable.Clock(1, 0.05f));
        table.StartPlay();
        // Pulls the glass one unit left and up from its place, where the lens meets no toy, and
        // keeps the finger down.
        table.Grab(table.Glass.Transform.Position + new Vector3(-1f, 1f, 0f));
        table.Host.StepUntil(() => table.Game.IsFailed, 400);
        Assert.False(table.Glass.GetComponent<AnimationPlayer>()!.Enabled);
        Assert.Equal("0:00", table.Game.timer!.Text);
        Assert.Equal(11, table.Sounds.Count(table.Game.timerSound));
        table.Host.Run(0.6f);
        Assert.True(table.GameoverPopUpOpen);
        Assert.True(table.Analytics.HasEvent("MiniGame", "LevelFailed", PictureTable.SceneName + "Failed"));
        // the game is over: the finger lifting changes nothing any more
        var held = table.Glass.Transform.Position;
        table.Host.Up();
        table.Host.Step(2);
        // During play this release would have sent the glass back to where the drag began.
        Assert.Equal(held, table.Glass.Transform.Position);
        Assert.Equal(8, table.Game.arrayOfHiddenItems.Count);
    }

    [Fact]
    public void AWinArrivingAfterTheClockRanOut_ShowsNothing()
    {
        // Two adjustments are applied to the same game: only the duck is left, so one find would
        // win, and the clock runs one minute at one second per count.
        using var table = new PictureTable(game =>
        {
            PictureTable.Only(1)(game);
            PictureTable.Clock(1, 1f)(game);
        });
        table.StartPlay();
        // At 0:02 about two seconds remain, while a find needs about 2.6 s to play out, so the
        // clock ends the game in the middle of the winning sequence.
        table.Host.StepUntil(() => table.Game.timer!.Text == "0:02", 4000);
        table.Find(table.Item("Duck"));
        table.Host.Run(3f);
        Assert.True(table.Game.IsFailed);
        Assert.True(table.GameoverPopUpOpen);
        Assert.Equal(0, table.Paid);
        Assert.DoesNotContain(table.Analytics.Sent, e => e.Parameters.ContainsKey("LevelCompleted"));
        Assert.Empty(table.Host.Errors);
    }

    [Fact]
    public void AFindThatLandsAfterTheClockRanOut_LeavesTheGlassStill_AndBehindThePopUpItCannotBeTaken()
    {
        // All eight toys stay in the game, so this late find is an ordinary one and not the win.
        using var table = new PictureTable(PictureTable.Clock(1, 1f));
        table.StartPlay();
        table.Host.StepUntil(() => table.Game.timer!.Text == "0:02", 4000);
        table.Find(table.Item("Duck"));
        table.Host.Run(1f);
        Assert.True(table.Game.IsFailed);
        Assert.True(table.GameoverPopUpOpen);
        // In a live game IsStopped is false again once a find has played out; after a loss it has
        // to stay true, with the glass's animation off.
        Assert.True(table.Game.IsStopped);
        Assert.False(table.Glass.GetComponent<AnimationPlayer>()!.Enabled);

        var rests = table.Glass.Transform.Position;
        table.Grab(rests + new Vector3(-1f, 1f, 0f));
        Assert.False(table.Game.HoldsGlass);
        Assert.Equal(rests, table.Glass.Transform.Position);
    }

    [Fact]
    public void ListsOfDifferentLengths_PlayWithTheShortest_AndAreLogged()
    {
        // Only the label list is shortened. The toys and animations must be cut to seven as well,
        // so that one index still means the same toy in all three.
        using var table = new PictureTable(game => game.hiddenItemText.RemoveAt(7));
        Assert.Contains(table.Host.LogLines, l => l.Contains("playing with the first 7"));
        Assert.Equal(7, table.Game.arrayOfHiddenItems.Count);
        Assert.Equal(7, table.Game.itemAnimation.Count);
        // Playing all the remaining toys shows that the shortened lists still lead to a win with
        // the full award.
        table.PlayToWinPopUp();
        Assert.Equal(20, table.Paid);
    }

    [Fact]
    public void AGlassOfAnotherName_OrAMissingSortingLayer_IsWarnedAboutAtTheStart()
    {
        // The block form of using disposes this table before the second host is created below.
        // Grab still reaches the renamed glass, because it goes through the script's field and not
        // the name.
        using (var table = new PictureTable(game => game.magnifyingGlass!.Name = "glass"))
        {
            Assert.Contains(table.Host.LogLines, l => l.Contains("only one called 'magnifyingGlass' finds anything"));
            table.StartPlay();
            table.Grab(PictureTable.GripFor(table.Item("Drum").Transform.Position));
            Assert.Equal(8, table.Game.arrayOfHiddenItems.Count);
        }

        // a host without the project's sorting layers
        using var host = new TestHost();
        // A bare TestHost has none of PictureTable's set-up, so the sink and the scenes are
        // provided here before the scene is loaded.
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        host.Load(PictureTable.SceneName);
        host.Step();
        Assert.Contains(host.LogLines, l => l.Contains("sorting layer 'Drag_Layer' is missing"));
        Assert.Contains(host.LogLines, l => l.Contains("sorting layer 'Default_Layer' is missing"));
    }

    /// <summary>
    /// Tuples compare item by item, so the sorting layer decides first and the order counts only
    /// within one layer: (2, 0) is in front of (1, 50).
    /// </summary>
    private static (int Layer, int Order) DrawKey(SpriteRenderer sprite) => (SortingLayers.IndexOf(sprite.SortingLayerName), sprite.SortingOrder);
}
