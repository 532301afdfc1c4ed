/*
 * Rubs a brush or a soap over dirty spots on a horse and checks the fading, the sound, the foam,
 * the hint and the drawing order. CleaningRoom supplies the tools and one spot for each position
 * given, and the finger helpers move the tool one frame at a time. Cleaning depends on the number
 * of moving steps and not on time, so the frame counts in the Rub calls decide how far a spot has
 * faded.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Game.Tests.Props;

public class HorseCleaningTests
{
    private static readonly Vector3 SpotA = new(-1f, 0f, 0f);
    private static readonly Vector3 SpotB = new(1.5f, 0f, 0f);

    /// <summary>
    /// Both tools go through the same steps and differ only at the end, in whether the hint comes
    /// back.
    /// </summary>
    [Theory]
    [InlineData("brush")]
    [InlineData("soap")]
    public void Rubbing_a_tool_over_the_spots_cleans_them_and_the_soap_is_done_after_two(string name)
    {
        using var c = new CleaningRoom(SpotA, SpotB);
        var tool = name == "soap" ? c.Soap : c.Brush;
        var hint = tool.objectIndicator!;
        // High enough that the tool is carried without touching a spot, so the hint can be seen
        // before it is hidden.
        var above = SpotA + new Vector3(0f, 2.5f, 0f);

        c.CarryTo(tool, above);
        Assert.True(hint.ActiveSelf);                     // shown while the tool is carried
        c.Room.Slide(above, SpotA, 10);
        Assert.False(hint.ActiveSelf);                    // hidden on the first spot

        c.Room.Rub(SpotA, 60);
        // Sixty moves take off about 0.6 and leave 0.4; the margin covers steps already made while
        // sliding in.
        Assert.InRange(c.AlphaOf(0), 0.35f, 0.45f);      // a hundredth a moving step
        // That makes 110 moves where about 100 are enough, so the surplus shows that the alpha
        // stops at exactly 0.
        c.Room.Rub(SpotA, 50);
        Assert.Equal(0f, c.AlphaOf(0));
        Assert.Equal(StableNames.CleanTag, c.Spots[0].Tag);
        Assert.True(tool.completePS!.IsPlaying);
        Assert.Equal(SpotA.X, tool.completePS.Transform.Position.X, 3);
        Assert.False(tool.soaped);

        c.Room.Slide(SpotA, SpotB, 10);
        c.Room.Rub(SpotB, 110);
        Assert.Equal(0f, c.AlphaOf(1));
        Assert.Equal(2, tool.CleanedCount);
        // This flag is set for the brush as well, so it does not tell the tools apart; the hint
        // below does.
        Assert.True(tool.soaped);
        c.Room.Lift();
        c.Room.Host.Run(1f);

        // a clean spot does not react any more; a done soap shows no hint, a brush always does
        c.CarryTo(tool, SpotA);
        Assert.Equal(name == "brush", hint.ActiveSelf);
        c.Room.Rub(SpotA, 20);
        Assert.False(tool.IsOnSpot);
        Assert.False(tool.objectSound!.IsPlaying);
        c.Room.Lift();
        c.Room.Host.Run(0.2f);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void A_tool_held_still_on_a_spot_neither_cleans_it_nor_sounds_and_sounds_again_when_it_moves()
    {
        using var c = new CleaningRoom(SpotA);
        c.CarryTo(c.Brush, SpotA);
        c.Room.Rub(SpotA, 5);
        Assert.True(c.Brush.objectSound!.IsPlaying);
        float alpha = c.AlphaOf(0);

        // Twenty steps past the limit, so the sound has certainly gone quiet; the spot must not
        // have faded at all meanwhile.
        c.Room.Host.Step(HorseCleaningScript.StillStepsBeforeSilence + 20);
        Assert.Equal(alpha, c.AlphaOf(0));
        // Paused and not stopped, so rubbing again can carry on with the same sound.
        Assert.True(c.Brush.objectSound.IsPaused);

        c.Room.Rub(SpotA, 3);
        Assert.True(c.Brush.objectSound.IsPlaying);
        Assert.True(c.AlphaOf(0) < alpha);
    }

    [Fact]
    public void A_tool_over_two_spots_stays_in_front_of_the_horse_until_it_has_left_both_then_takes_its_orders_back()
    {
        // two overlapping spots: the tool in the middle touches both
        var a = new Vector3(-0.3f, 0f, 0f);
        var b = new Vector3(0.3f, 0f, 0f);
        using var c = new CleaningRoom(a, b);
        var sprite = c.Brush.GetComponent<SpriteRenderer>()!;

        c.CarryTo(c.Brush, new Vector3(0f, 0f, 0f));
        Assert.True(c.Brush.IsOnSpot);
        Assert.Equal(SortingLayerNames.Default, sprite.SortingLayerName);
        // The horse's order is added once, although the tool touches two spots. Added once per
        // spot, it would be too high here and wrong again after leaving one of them.
        Assert.Equal(CleaningRoom.ToolOrder + CleaningRoom.HorseOrder, sprite.SortingOrder);

        c.Room.Slide(Vector3.Zero, new Vector3(0.9f, 0f, 0f), 10);     // off a, still on b
        Assert.Equal(SortingLayerNames.Default, sprite.SortingLayerName);
        Assert.Equal(CleaningRoom.ToolOrder + CleaningRoom.HorseOrder, sprite.SortingOrder);

        c.Room.Slide(new Vector3(0.9f, 0f, 0f), new Vector3(0.9f, 2.5f, 0f), 10);
        Assert.False(c.Brush.IsOnSpot);
        Assert.Equal(SortingLayerNames.DragLayer, sprite.SortingLayerName);
        // After the last spot the tool must be back at exactly its own order, with nothing left
        // over from the two contacts.
        Assert.Equal(CleaningRoom.ToolOrder, sprite.SortingOrder);
        Assert.False(c.Brush.objectSound!.IsPlaying);

        // a spot cleaned under the tool loses its tag, and leaving it still counts
        c.Room.Slide(new Vector3(0.9f, 2.5f, 0f), b, 10);
        // The small reach keeps the tool near the middle of b, where it still overlaps a.
        c.Room.Rub(b, 110, reach: 0.05f);
        Assert.Equal(StableNames.CleanTag, c.Spots[1].Tag);
        Assert.Equal(0f, c.AlphaOf(0));                 // both spots under the tool were rubbed at once
        c.Room.Slide(b, new Vector3(0.3f, 2.5f, 0f), 10);
        Assert.Equal(SortingLayerNames.DragLayer, sprite.SortingLayerName);
        Assert.Equal(CleaningRoom.ToolOrder, sprite.SortingOrder);
    }

    [Fact]
    public void A_tool_let_go_on_a_spot_stops_its_rubbing_sound_and_foam()
    {
        using var c = new CleaningRoom(SpotA);
        c.CarryTo(c.Brush, SpotA);
        c.Room.Rub(SpotA, 10);
        Assert.True(c.Brush.objectSound!.IsPlaying);
        Assert.True(c.Brush.particleToPlay!.IsEmitting);

        c.Room.Lift();
        c.Room.Host.Run(0.5f);
        // Confirms that the tool still lies on the spot, so the silence comes from letting go and
        // not from having left it.
        Assert.True(c.Brush.GetComponent<Playhouse.Engine.Physics.Collider2D>()!.Bounds.Contains(new Vector2(SpotA.X, SpotA.Y)));
        Assert.False(c.Brush.objectSound.IsPlaying);
        Assert.False(c.Brush.particleToPlay.IsEmitting);
        Assert.False(c.Brush.IsOnSpot);

        // picked up again where it lies, it rubs at once
        c.Room.Press(c.Brush.Transform.Position);
        c.Room.Rub(c.Brush.Transform.Position, 5);
        Assert.True(c.Brush.IsOnSpot);
        Assert.True(c.Brush.objectSound.IsPlaying);
    }
}
