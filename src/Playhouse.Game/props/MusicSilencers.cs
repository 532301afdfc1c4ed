using Playhouse.Engine;
using Playhouse.Engine.Audio;

namespace Playhouse.Game.Props;

/// <summary>
/// The props that have silenced the background music: the music's volume is remembered when the first
/// one silences it and given back when the last one lets go, so two switchers on at once never bring
/// the music back early or leave it silent for good.
/// </summary>
public static class MusicSilencers
{
    public const string MusicObjectName = "BGMusic";

    private static readonly HashSet<Component> Holders = new();
    private static float _rememberedVolume;
    private static AudioSource? _music;

    static MusicSilencers() => StaticState.Register(() =>
    {
        Holders.Clear();
        _rememberedVolume = 0f;
        _music = null;
    });

    public static int Count => Holders.Count;

    /// <summary>The volume the music had before it was silenced, or its current volume when nothing silences it.</summary>
    public static float RememberedVolume => Holders.Count > 0 ? _rememberedVolume : Music()?.Volume ?? 0f;

    /// <summary>Silences the music for <paramref name="holder"/>; a holder already silencing it changes nothing.</summary>
    public static void Silence(Component holder)
    {
        var music = Music();
        if (Holders.Count == 0)
        {
            if (music == null) return;
            _rememberedVolume = music.Volume;
        }
        if (!Holders.Add(holder)) return;
        if (music != null) music.Volume = 0f;
    }

    /// <summary>Lets go of <paramref name="holder"/>'s silence; the last one gives the music its volume back.</summary>
    public static void Release(Component holder)
    {
        if (!Holders.Remove(holder) || Holders.Count > 0) return;
        var music = Music();
        if (music != null) music.Volume = _rememberedVolume;
    }

    public static bool Holds(Component holder) => Holders.Contains(holder);

    private static AudioSource? Music()
    {
        if (_music.IsAlive() && _music!.GameObject.Name == MusicObjectName) return _music;
        _music = GameObject.Find(MusicObjectName)?.GetComponent<AudioSource>();
        return _music;
    }
}
