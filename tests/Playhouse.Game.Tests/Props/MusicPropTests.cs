/*
 * Checks the instrument and bass drum props through the MusicRoom fixture, which supplies the
 * characters, instruments and settings panel. Items are moved with Put, which drags and then waits
 * for things to settle, and the tests then read the music, animation and hands. The music runs all
 * the time and playing only unmutes it, so the tests look at Mute for what is heard and at
 * IsPlaying for whether the music kept its place.
 */
using System.Numerics;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Props;

public class MusicPropTests
{
    /// <summary>
    /// Run once with a separate area in the arms and once with the right hand as the area; both
    /// must behave the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_instrument_put_on_a_character_is_played_and_stops_when_it_is_taken_away(bool onHand)
    {
        using var m = new MusicRoom(onHand);
        var music = MusicRoom.MusicOf(m.Violin);
        Assert.True(music.IsPlaying && music.Mute);       // the scene keeps it going, silent

        // Dropped on the area's own point, where it should end up parented.
        m.Put(m.Violin, m.InstrumentArea.arrayOfPoints[0].Position);
        Assert.True(m.Handler.IsPlaying);
        Assert.Same(m.InstrumentArea.arrayOfPoints[0], m.Violin.Transform.Parent);
        Assert.False(music.Mute);
        Assert.False(MusicRoom.Visible(m.Violin));        // drawn in the character's arms instead
        Assert.True(m.InArms.ActiveSelf);
        Assert.Equal(MusicRoom.Playing.Name, MusicRoom.StateOf(m.Musician));
        // Locked while playing, so that nothing else replaces the playing animation.
        Assert.False(m.Musician.isAllowToChangeAnimation);
        Assert.Null(m.Apple.Transform.Parent);           // the hand was emptied
        // The hands take nothing while they are busy with the instrument. With onHand the list
        // leaves out the right hand, which holds the violin.
        foreach (var hand in m.Handler.placingObjects) Assert.False(hand.GetComponent<Collider2D>()!.Enabled);

        // Dragged away to the floor, after which each change made above must be undone.
        m.Put(m.Violin, new Vector3(0f, Core.RoomFixture.FloorY, 0f));
        Assert.False(m.Handler.IsPlaying);
        Assert.True(music.Mute);
        Assert.True(music.IsPlaying);                      // still in time with the band
        Assert.True(MusicRoom.Visible(m.Violin));
        Assert.False(m.InArms.ActiveSelf);
        Assert.Equal(MusicRoom.Rest.Name, MusicRoom.StateOf(m.Musician));
        Assert.True(m.Musician.isAllowToChangeAnimation);
        foreach (var hand in m.Handler.placingObjects) Assert.True(hand.GetComponent<Collider2D>()!.Enabled);
    }

    /// <summary>
    /// An item with the treble's name gets the music and the animation, but stays visible and
    /// leaves the apple in the hand.
    /// </summary>
    [Fact]
    public void A_treble_is_played_as_it_is_and_leaves_the_hands_alone()
    {
        using var m = new MusicRoom();
        m.Put(m.Treble, m.InstrumentArea.arrayOfPoints[0].Position);
        Assert.True(m.Handler.IsPlaying);
        Assert.False(MusicRoom.MusicOf(m.Treble).Mute);
        Assert.True(MusicRoom.Visible(m.Treble));
        Assert.False(m.InArms.ActiveSelf);
        // Unlike with the violin, the apple still has its parent.
        Assert.NotNull(m.Apple.Transform.Parent);
        Assert.Equal(MusicRoom.Playing.Name, MusicRoom.StateOf(m.Musician));
    }

    /// <summary>
    /// The switch is tried in both directions, each time first with the panel open, where Mute must
    /// not change, and then closed, where one frame must bring it up to date.
    /// </summary>
    [Fact]
    public void A_playing_instrument_follows_the_sound_switch_but_not_while_the_settings_are_open()
    {
        using var m = new MusicRoom();
        var music = MusicRoom.MusicOf(m.Violin);
        m.Put(m.Violin, m.InstrumentArea.arrayOfPoints[0].Position);
        Assert.False(music.Mute);

        m.Settings.open = true;
        GameManager.soundState = false;
        // Several frames, so that a change made a frame or two late would also be caught.
        m.Room.Host.Step(5);
        Assert.False(music.Mute);                 // the panel does its own muting while it is open
        m.Settings.open = false;
        m.Room.Host.Step();
        Assert.True(music.Mute);

        // Now the other way: sound is back on, but the violin stays muted until the panel closes.
        m.Settings.open = true;
        GameManager.soundState = true;
        m.Room.Host.Step(5);
        Assert.True(music.Mute);
        m.Settings.open = false;
        m.Room.Host.Step();
        Assert.False(music.Mute);

        // with sound off, an instrument put on a character stays silent
        m.Put(m.Violin, new Vector3(0f, Core.RoomFixture.FloorY, 0f));
        // Switched off before the drop, so putting the violin down in the arms must not unmute it
        // even though the handler counts as playing.
        GameManager.soundState = false;
        m.Put(m.Violin, m.InstrumentArea.arrayOfPoints[0].Position);
        Assert.True(m.Handler.IsPlaying);
        Assert.True(music.Mute);
    }

    /// <summary>
    /// Here nothing is dragged away: the area is switched off with the violin still on it, and the
    /// handler must end the playing itself.
    /// </summary>
    [Fact]
    public void A_character_put_away_while_playing_falls_silent_and_its_instrument_shows_again()
    {
        using var m = new MusicRoom(onHand: true);
        var music = MusicRoom.MusicOf(m.Violin);
        m.Put(m.Violin, m.InstrumentArea.arrayOfPoints[0].Position);
        Assert.True(m.Handler.IsPlaying);

        // With onHand the area is the right hand, so this disables the handler's own object
        // together with the violin under it.
        m.InstrumentArea.GameObject.SetActive(false);     // the hand is put away with the character
        m.Room.Host.Step();
        Assert.False(m.Handler.IsPlaying);
        Assert.True(music.Mute);
        Assert.True(MusicRoom.Visible(m.Violin));
        Assert.Equal(MusicRoom.Rest.Name, MusicRoom.StateOf(m.Musician));
    }

    /// <summary>
    /// The reverse of the other props: the character is carried to the instrument, and the seat
    /// under it starts and stops the drum.
    /// </summary>
    [Fact]
    public void A_character_seated_at_the_bass_drum_plays_it_until_it_is_dragged_away()
    {
        using var m = new MusicRoom();
        Assert.True(m.DrumMusic.IsPlaying && m.DrumMusic.Mute);

        m.Put(m.Drummer, MusicRoom.SeatAt);
        Assert.True(m.Drum.IsPlaying);
        // The drum remembers who is seated, so it knows whose animation and hands to restore.
        Assert.Same(m.Drummer.GameObject, m.Drum.Drummer);
        Assert.False(m.DrumMusic.Mute);
        Assert.Equal(MusicRoom.Playing.Name, MusicRoom.StateOf(m.Drummer));
        Assert.Null(m.DrummerToy.Transform.Parent);                    // the hands were emptied
        foreach (var hand in m.Drummer.hands) Assert.False(hand!.GameObject.GetComponent<Collider2D>()!.Enabled);

        // No settings panel is open, so one frame is enough for the switch to take effect in
        // either direction.
        GameManager.soundState = false;
        m.Room.Host.Step();
        Assert.True(m.DrumMusic.Mute);
        GameManager.soundState = true;
        m.Room.Host.Step();
        Assert.False(m.DrumMusic.Mute);

        m.Put(m.Drummer, new Vector3(8f, Core.RoomFixture.FloorY, 0f));
        Assert.False(m.Drum.IsPlaying);
        Assert.True(m.DrumMusic.Mute);
        // Muted but not stopped, so the drum keeps its place in the music.
        Assert.True(m.DrumMusic.IsPlaying);
        Assert.Equal(MusicRoom.Rest.Name, MusicRoom.StateOf(m.Drummer));
        Assert.True(m.Drummer.isAllowToChangeAnimation);
        foreach (var hand in m.Drummer.hands) Assert.True(hand!.GameObject.GetComponent<Collider2D>()!.Enabled);
    }
}
