/*
 * Checks how an instrument placed in a character's hand drives her animation, her other hand and
 * the instrument's own muted music. Each scenario builds a Band, which assembles a one-girl room,
 * wires the instrument handler to her right hand and opens the room. Control then goes through
 * Give, which lets an item go at a hand and runs the host until the hand has reacted. The results
 * are read from the violin's AudioSource, the girl's AnimationPlayer and the transforms' parents.
 * The host's error list is checked last, so an exception swallowed during a step still fails the
 * scenario.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Shell;
using Playhouse.Game.Tests.Characters;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

/// <summary>
/// The music props with the house's own characters and the room's real settings panel: a girl whose
/// right hand plays what it is given, an apple for her left hand, a violin with muted looping music.
/// </summary>
public class MusiciansOfTheHouseTests
{
    private const float MusicVolume = 0.7f;

    /// <summary>
    /// Owns the CharacterRoom and disposes it, so each scenario needs its own Band in a using
    /// declaration.
    /// </summary>
    private sealed class Band : IDisposable
    {
        public CharacterRoom Room { get; }
        public CharacterManager Girl => Room.InBar[0];
        /// <summary>
        /// The populate callback fills the violin, apple and settings while the CharacterRoom
        /// constructor runs, so they are usable from the line after that call.
        /// </summary>
        public Interactable Violin { get; private set; } = null!;
        public Interactable Apple { get; private set; } = null!;
        public InstrumentHandlerScript Handler { get; private set; } = null!;
        public SettingScript Settings { get; private set; } = null!;
        public AudioSource Music => Violin.GetComponent<AudioSource>()!;

        /// <summary>
        /// Set-up has a fixed order: the props are made by the callback, the hands are wired once
        /// the girl exists, and only then is the room opened and the girl put on the floor. The
        /// optional callback runs first, so a scenario can add its own areas to the same room.
        /// </summary>
        public Band(Action<RoomFixture>? more = null)
        {
            Room = new CharacterRoom(new[] { CharacterCast.Girl }, populate: (r, cr) =>
            {
                more?.Invoke(r);
                Apple = r.Item("Apple", new Vector3(-6f, RoomFixture.FloorY, 0f), 0.6f);
                Violin = r.Item("violin", new Vector3(6f, RoomFixture.FloorY, 0f), 0.8f);
                // The settings panel and the violin meet through this tag, which makes the music
                // one of the instruments the sound button mutes.
                Violin.GameObject.Tag = SettingScript.InstrumentMusicTag;
                var music = Violin.GameObject.AddComponent<AudioSource>();
                music.Clip = new AudioClip("violin_loop", 4f);
                music.Loop = true;
                music.Mute = true;
                music.Volume = MusicVolume;
                Settings = new GameObject("Settings").AddComponent<SettingScript>();
            });
            var girl = Girl;
            var rightHand = girl.HandArea(1)!;
            // The handler sits on the hand area itself, because that is the area whose collider
            // the violin is given below.
            Handler = rightHand.GameObject.AddComponent<InstrumentHandlerScript>();
            Handler.instrument = new GameObject("ViolinInArms", girl.Transform.GetChild(0));   // under the body: a third child would lock her
            Handler.instrument.SetActive(false);
            // a state of the house's characters that no seat or idle asks for, to tell playing apart
            Handler.animationClipToPlay = CharacterClips.RideRequest;
            // An item can only land in areas listed here: the apple knows hand 0 alone and the
            // violin hand 1 alone, so neither can end up in the wrong hand.
            Apple.arrayOfAreasToCollideWith.Add(girl.HandArea(0)!.AreaCollider!);
            Violin.arrayOfAreasToCollideWith.Add(rightHand.AreaCollider!);
            Room.Open();
            Room.LetGoAt(girl.GameObject, new Vector3(0f, RoomFixture.FloorY, 0f));
            // Gives the girl time to settle after being let go, so that scenarios start from a
            // character at rest.
            Room.Room.Host.Run(0.8f);
        }

        public string? State => Girl.GetComponent<Playhouse.Engine.Animation.AnimationPlayer>()!.CurrentState;

        /// <summary>
        /// The hand's position is read at the moment of the call, so this works wherever the girl
        /// stands or sits. The half second lets the item be accepted and the handler respond before
        /// anything is asserted.
        /// </summary>
        public void Give(Interactable thing, int hand)
        {
            Room.LetGoAt(thing.GameObject, CharacterRoom.HandPoint(Girl, hand).Position);
            Room.Room.Host.Run(0.5f);
        }

        public void Dispose() => Room.Dispose();
    }

    [Fact]
    public void An_instrument_given_to_a_character_of_the_house_empties_its_other_hand()
    {
        using var band = new Band();
        band.Give(band.Apple, 0);
        Assert.Same(CharacterRoom.HandPoint(band.Girl, 0), band.Apple.Transform.Parent);

        // The apple was shown to be in hand 0 just before, so its missing parent afterwards can
        // only come from the violin's arrival.
        band.Give(band.Violin, 1);

        Assert.True(band.Handler.IsPlaying);
        Assert.False(band.Music.Mute);
        Assert.Null(band.Apple.Transform.Parent);        // home, on the floor where it started
        Assert.Same(CharacterRoom.HandPoint(band.Girl, 1), band.Violin.Transform.Parent);
        Assert.Empty(band.Room.Room.Host.Errors);
    }

    [Fact]
    public void A_playing_instrument_keeps_still_while_the_rooms_settings_panel_is_open()
    {
        using var band = new Band();
        var host = band.Room.Room.Host;
        band.Give(band.Violin, 1);
        Assert.False(band.Music.Mute);

        // The first press opens the panel and the next press of the same button closes it; the
        // sound button toggles between them. Steps follow each change because the instrument
        // reacts during the host's updates, not inside the button call.
        band.Settings.SettingButtonPressed();
        band.Settings.SoundButtonPressed();          // off
        host.Step(3);
        Assert.True(band.Music.Mute);
        band.Settings.SoundButtonPressed();          // on again: the panel leaves instruments silent...
        host.Step(3);
        Assert.True(band.Music.Mute);                // ...and the instrument does not follow while it is open
        band.Settings.SettingButtonPressed();
        host.Step();
        Assert.False(band.Music.Mute);

        band.Settings.SettingButtonPressed();
        band.Settings.SoundButtonPressed();          // off, and closed: the instrument stays silent
        band.Settings.SettingButtonPressed();
        host.Step();
        Assert.True(band.Music.Mute);
        // Opens the panel, turns sound on and closes it again, so the scenario ends with the sound
        // setting it started from.
        band.Settings.SettingButtonPressed();
        band.Settings.SoundButtonPressed();
        band.Settings.SettingButtonPressed();
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_character_put_away_while_playing_plays_at_full_volume_when_given_its_instrument_again()
    {
        using var band = new Band();
        band.Give(band.Violin, 1);
        Assert.True(band.Handler.IsPlaying);

        // Let go a little off the standing point, by 0.2 each way, so the bar has to draw her into
        // a slot itself.
        band.Room.LetGoAt(band.Girl.GameObject, band.Room.Bar.arrayOfStandingPoints[1].Position + new Vector3(0.2f, 0.2f, 0f));
        band.Room.Room.Host.Run(0.5f);
        Assert.StartsWith("Slot", band.Girl.Transform.Parent!.GameObject.Name);
        Assert.False(band.Handler.IsPlaying);
        Assert.True(band.Music.Mute);                // silent in the bar
        Assert.True(band.Music.IsPlaying);           // and still in time with the band

        band.Room.LetGoAt(band.Girl.GameObject, new Vector3(2f, RoomFixture.FloorY, 0f));
        band.Room.Room.Host.Run(0.8f);
        band.Give(band.Violin, 1);

        Assert.True(band.Handler.IsPlaying);
        Assert.False(band.Music.Mute);
        // Compared with the volume set in Band: a level left lowered from the time in the bar
        // would fail here even though the source is unmuted.
        Assert.Equal(MusicVolume, band.Music.Volume);
        Assert.Empty(band.Room.Room.Host.Errors);
    }

    [Fact]
    public void A_character_of_the_house_keeps_playing_after_its_delight_at_being_given_the_instrument()
    {
        using var band = new Band();
        band.Give(band.Violin, 1);
        // With the half second inside Give, this makes 1.5 s since the violin was let go, long
        // enough for a passing reaction to have replaced the playing state if it were going to.
        band.Room.Room.Host.Run(1f);
        Assert.Equal(CharacterClips.Ride, band.State);
        Assert.False(band.Girl.isAllowToChangeAnimation);
        Assert.Empty(band.Room.Room.Host.Errors);
    }

    [Fact]
    public void A_seated_musician_whose_instrument_is_taken_away_stays_seated()
    {
        PlacingObjectData chair = null!;
        // The callback runs inside Band's constructor, so chair is already assigned when the next
        // line uses it.
        using var band = new Band(r => chair = r.Area("Chair", new Vector3(-3f, RoomFixture.FloorY + 1f, 0f), new Vector2(1.5f, 1.5f), Vector3.Zero));
        chair.clipToPlay = CharacterClips.SitRequest;
        band.Girl.arrayOfAreasToCollideWith.Add(chair.AreaCollider!);
        band.Room.LetGoAt(band.Girl.GameObject, chair.arrayOfPoints[0].Position);
        band.Room.Room.Host.Run(0.8f);
        Assert.Same(chair.arrayOfPoints[0], band.Girl.Transform.Parent);
        Assert.Equal(CharacterClips.Sit, band.State);

        // Playing replaces the sitting state but not the seat. Taking the violin away must
        // therefore bring back Sit rather than a standing idle, with the chair point still her
        // parent.
        band.Give(band.Violin, 1);
        band.Room.Room.Host.Run(0.5f);
        Assert.Equal(CharacterClips.Ride, band.State);
        band.Room.LetGoAt(band.Violin.GameObject, new Vector3(5f, RoomFixture.FloorY, 0f));
        band.Room.Room.Host.Run(0.5f);

        Assert.False(band.Handler.IsPlaying);
        Assert.Equal(CharacterClips.Sit, band.State);
        Assert.Same(chair.arrayOfPoints[0], band.Girl.Transform.Parent);
        Assert.Empty(band.Room.Room.Host.Errors);
    }
}
