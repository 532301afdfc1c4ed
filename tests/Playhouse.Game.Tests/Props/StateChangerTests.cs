/*
 * Checks a prop that steps through a ring of looks, one per tap, either by swapping sprites or by
 * playing animation states. Portrait builds the sprite version inside a RoomFixture, and the tests
 * drive the prop with a pointer tap, StartActivity or ReplayTaps, then read back the look and
 * touchCount. The count runs from 1 up to the size of the ring and then returns to 1, while 0
 * means no look has been chosen yet.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

public class StateChangerTests
{
    private static RoomFixture Portrait(out StateChangerObject portrait, int looks = 3)
    {
        // A lambda cannot capture an out parameter, so the prop is built into this local and
        // copied out once the fixture has run the callback.
        StateChangerObject made = null!;
        var room = new RoomFixture(r =>
        {
            made = PropRoom.Prop<StateChangerObject>("Portrait", Vector3.Zero);
            made.isSpriteBased = true;
            for (int i = 0; i < looks; i++) made.arrayOfSpritesToChangeWith.Add(PropRoom.Look($"look_{i}"));
            made.tappingSound = new AudioClip("tick", 0.1f);
        });
        portrait = made;
        return room;
    }

    private static string Shown(StateChangerObject s) => PropRoom.Sprite(s.GameObject).Sprite!.Name;

    [Fact]
    public void Taps_go_round_the_ring_of_sprites()
    {
        using var room = Portrait(out var portrait);
        var shown = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            room.Tap(Vector3.Zero);
            shown.Add(Shown(portrait));
        }
        Assert.Equal(new[] { "look_0", "look_1", "look_2", "look_0" }, shown);
        Assert.Equal(1, portrait.touchCount);
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void Replaying_a_stored_count_shows_its_look_without_the_tap_checks()
    {
        using var room = Portrait(out var portrait);
        // A selected item stands for a drag in progress, which ReplayTaps has to ignore. The field
        // is static, so it is cleared again before it can affect other tests.
        ItemMover.selectedItem = room.Background;
        portrait.ReplayTaps(2);
        ItemMover.selectedItem = null;
        Assert.Equal("look_1", Shown(portrait));
        Assert.Equal(2, portrait.touchCount);
        Assert.False(CameraController.stop);
    }

    /// <summary>
    /// With a ring of 3, a count of 3 stays 3 instead of becoming 0, 4 wraps to 1, and -1 wraps
    /// upward to 2. An empty ring gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 3)]
    [InlineData(4, 3, 1)]
    [InlineData(int.MaxValue, 3, 1)]
    [InlineData(-1, 3, 2)]
    [InlineData(int.MinValue, 3, 1)]
    [InlineData(5, 0, 0)]
    public void Stored_counts_are_brought_into_the_ring(int stored, int ring, int taps)
    {
        Assert.Equal(taps, StateChangerObject.TapsFor(stored, ring));
        if (ring > 0 && taps > 0) Assert.InRange(taps, 1, ring);
    }

    [Fact]
    public void An_empty_ring_only_plays_its_sound()
    {
        using var room = Portrait(out var portrait, looks: 0);
        portrait.StartActivity();
        portrait.ReplayTaps(7);
        Assert.Equal(0, portrait.touchCount);
        Assert.Equal(1, room.Host.Engine.Audio.Voices);
    }

    [Fact]
    public void Animation_mode_plays_the_state_named_like_each_clip()
    {
        StateChangerObject plant = null!;
        using var room = new RoomFixture(r =>
        {
            plant = PropRoom.Prop<StateChangerObject>("Plant", Vector3.Zero);
            var player = plant.GameObject.AddComponent<AnimationPlayer>();
            foreach (var name in new[] { "Seed", "Sprout", "Bloom" })
            {
                var clip = new AnimationClip(name, loop: false, length: 0.5f);
                player.AddState(clip);
                plant.arrayOfAnimatioinClips.Add(clip);
            }
        });
        plant.StartActivity();
        plant.StartActivity();
        Assert.Equal("Sprout", plant.GetComponent<AnimationPlayer>()!.CurrentState);
        // Two taps came before this, so Bloom shows that 3 replaces the count. Adding it would
        // give 5, which wraps to 2, Sprout.
        plant.ReplayTaps(3);
        Assert.Equal("Bloom", plant.GetComponent<AnimationPlayer>()!.CurrentState);
    }
}
