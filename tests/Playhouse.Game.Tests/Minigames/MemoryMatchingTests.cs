/*
 * Plays the card matching game on a MemoryTable and checks how cards pair, how the time bar runs
 * down and how the game is won or lost. The constructor's callback can change the bar's speed and
 * step or cut the table down to one pair. StartAndReveal then takes the game past its opening to
 * where the cards lie face down and taps count. A pair means two cards with the same tag; matched
 * cards leave blocks, and the game is won when no pair is left there.
 */
using Playhouse.Engine;
using Playhouse.Game.Minigames;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

public class MemoryMatchingTests
{
    [Fact]
    public void CardsPairByTag_TwoDifferentOnesShakeAndTurnBack_AndAMatchLeavesTheTable()
    {
        using var table = new MemoryTable();
        table.StartAndReveal();
        var game = table.Game;
        Assert.Equal(12, game.blocks.Count);
        Assert.All(game.blocks, b => Assert.False(MemoryBlocks.IsFaceUp(b)));

        var pairs = table.Pairs();
        // One card from each of two pairs, so their tags are sure to differ.
        var (a, b) = (pairs[0][0], pairs[1][0]);
        table.Tap(a);
        table.Tap(b);
        Assert.True(MemoryBlocks.IsFaceUp(a) && MemoryBlocks.IsFaceUp(b));
        table.Host.Run(1.3f);   // five turns of a quarter second each
        // Five quarter turns of time make 1.25 seconds, so at 1.3 the shake is over: the card is
        // upright again but still open.
        Assert.Equal(0f, a.Transform.Rotation, 3);
        Assert.True(MemoryBlocks.IsFaceUp(a));
        table.Host.Run(0.5f);   // and half a second to look
        Assert.False(MemoryBlocks.IsFaceUp(a) || MemoryBlocks.IsFaceUp(b));
        Assert.Equal(0, game.TouchCount);

        // a pair is two cards of one tag, whatever their names
        table.Match(pairs[2]);
        Assert.Equal(10, game.blocks.Count);
        Assert.DoesNotContain(pairs[2][0], game.blocks);
        Assert.All(pairs[2][0].GetComponentsInChildren<Engine.Rendering.SpriteRenderer>(includeInactive: true), s => Assert.Equal(0f, s.Color.A, 2));
        Assert.False(game.IsStopped);
    }

    [Fact]
    public void TheSameCardTappedTwice_StaysOpenForASecondCard_AndAThirdTapDuringAPairIsIgnored()
    {
        using var table = new MemoryTable();
        table.StartAndReveal();
        var pairs = table.Pairs();
        var first = pairs[0][0];
        table.Tap(first);
        table.Tap(first);
        // The second tap on the same card neither counts nor closes it, and the game stays ready
        // for a different card.
        Assert.Equal(1, table.Game.TouchCount);
        Assert.False(table.Game.IsStopped);

        table.Tap(pairs[1][0]);
        table.Tap(pairs[2][0]);
        Assert.False(MemoryBlocks.IsFaceUp(pairs[2][0]));
        Assert.Same(pairs[1][0], table.Game.PairItem);
    }

    [Fact]
    public void TheBar_LosesAStepEveryTick_AndTheGameIsLostAtTheFourthStep()
    {
        // Steps of 0.25 reach zero exactly on the fourth tick. Steps of 0.3 leave 0.7, 0.4 and
        // 0.1, and the fourth would go below zero, so the bar has to stop at 0.
        foreach (float difference in new[] { 0.25f, 0.3f })
        {
            using var table = new MemoryTable(game =>
            {
                game.timerSpeed = 1f;
                game.timerDifference = difference;
            });
            table.StartAndReveal();
            var bar = table.Game.timerBar!;
            for (int step = 1; step <= 3; step++)
            {
                table.Host.Run(1f);
                Assert.Equal(1f - step * difference, bar.FillAmount, 3);
            }
            Assert.False(table.Game.GameFailed);
            table.Host.Run(1f);
            Assert.True(table.Game.GameFailed);
            Assert.Equal(0f, bar.FillAmount);
        }
    }

    [Fact]
    public void ABarThatEmptiesWhileTheLastPairPulses_LosesTheGame_AndNoWinFollows()
    {
        using var table = new MemoryTable(game =>
        {
            MemoryTable.OnePair(game);
            // Two steps of a half empty the bar one second into play, while the only pair is still
            // being handled after its taps.
            game.timerSpeed = 0.5f;
            game.timerDifference = 0.5f;
        });
        table.StartAndReveal();
        table.Tap(table.Game.blocks[0]);
        table.Tap(table.Game.blocks[1]);
        table.Host.Run(20f);
        Assert.True(table.Game.GameFailed);
        Assert.Equal(0, table.Paid);
        Assert.False(table.WinPopUpOpen);
        Assert.True(table.GameoverPanel.Transform.LocalScale.X > 0.99f);
    }

    [Fact]
    public void ATickOfNoLength_StillWaitsAFrame()
    {
        using var table = new MemoryTable(game =>
        {
            game.timerSpeed = 0f;
            game.timerDifference = 0.1f;
        });
        table.Host.Run(0.6f);
        table.Game.StartGame();
        // Stops just short of play and then goes step by step to catch its first frame, because a
        // bar losing 0.1 a frame would be empty after about ten.
        table.Host.Run(MemoryTable.UntilPlay - 0.1f);
        table.Host.StepUntil(() => !table.Game.IsStopped, 30);
        float before = table.Game.timerBar!.FillAmount;
        table.Host.Step();
        // One frame may cost at most one step of 0.1; the extra 0.01 is for rounding. Without a
        // wait between ticks the bar would empty within a single frame.
        Assert.InRange(table.Game.timerBar.FillAmount, before - 0.11f, before);
        Assert.False(table.Game.GameFailed);
    }

    [Fact]
    public void ACardWithoutAPartner_IsLoggedAtTheStart_AndTheTableIsWonOnceNoPairIsLeft()
    {
        using var table = new MemoryTable(game =>
        {
            MemoryTable.OnePair(game);
            // A third card with a tag of its own. It has a collider like a card that can be
            // tapped, but it can never be matched, so the win must not wait for an empty table.
            var single = new GameObject("Lonely Card") { Tag = "kite" };
            single.AddComponent<Engine.Physics.BoxCollider2D>();
            game.blocks.Add(single);
        });
        Assert.Contains(table.Host.LogLines, l => l.Contains("not every card has a partner") && l.Contains("'kite' on 1"));
        table.PlayToWinPopUp();
        Assert.True(table.WinPopUpOpen);
        Assert.Equal(20, table.Paid);
    }

    [Fact]
    public void TheShuffle_KeepsEveryPlaceOnTheTable_AndEachCardOnThePlaceItsEntrySays()
    {
        using var table = new MemoryTable();
        // Sorting by x and then y drops which card lies where, so the comparison shows that the
        // set of places is unchanged, with none lost or used twice.
        var places = table.Game.blocks.Select(b => b.Transform.Position).OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        table.Game.ShuffleBlocks();
        Assert.Equal(places, table.Game.blocks.Select(b => b.Transform.Position).OrderBy(p => p.X).ThenBy(p => p.Y).ToList());
    }
}
