using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>
/// The house's music waits while the band plays: its tune is in another key and tempo, and the two
/// together would be a noise. While any of the instruments is heard, the background music is silenced;
/// when the last one stops, it comes back.
/// </summary>
public sealed class BandHush : Component
{
    public List<AudioSource> instruments = new();

    private bool _hushed;

    public override void Update()
    {
        bool playing = false;
        for (int i = 0; i < instruments.Count; i++)
        {
            var source = instruments[i];
            if (source.IsAlive() && !source.Mute && source.IsActiveAndEnabled) { playing = true; break; }
        }
        if (playing == _hushed) return;
        _hushed = playing;
        if (playing) MusicSilencers.Silence(this);
        else MusicSilencers.Release(this);
    }

    public override void OnDisable()
    {
        _hushed = false;
        MusicSilencers.Release(this);
    }
}
