using System.Runtime.InteropServices;
using Playhouse.Engine.Audio;
using Raylib_cs;

namespace Playhouse.Desktop.Audio;

/// <summary>
/// One clip on the audio device: the sound (loaded on first use), its aliases for overlapping plays (each owned by
/// one voice at a time; when all are busy the oldest is taken over), and the clip as an in-memory
/// WAV file for looping streams.
/// </summary>
internal sealed unsafe class ClipVoices : IDisposable
{
    private Sound _sound;
    private bool _loaded;
    private readonly List<Sound> _aliases = new();
    private readonly List<int> _owners = new();    // voice id per alias, 0 = free
    private readonly List<long> _started = new();
    private readonly int _maxAliases;
    private long _plays;
    private byte* _wav;
    private int _wavLength;
    private readonly AudioClip _clip;

    public ClipVoices(AudioClip clip, int maxAliases)
    {
        _clip = clip;
        _maxAliases = maxAliases;
    }

    /// <summary>The sound is loaded on the first one-shot: looping clips only ever stream.</summary>
    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        var pcm = ToPcm16(_clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)_clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            _sound = Raylib.LoadSoundFromWave(wave);   // copies the samples into the device's format
        }
    }

    private static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        return pcm;
    }

    /// <summary>
    /// A free alias for the voice: one no live voice owns (a paused sound is not playing but still
    /// owned) that is silent (a stopped one may still be finishing); else a new one; else the
    /// longest-playing one, taken over.
    /// </summary>
    public Sound Rent<T>(int voiceId, Dictionary<int, T> liveVoices)
    {
        EnsureLoaded();
        int pick = -1;
        for (int i = 0; i < _aliases.Count; i++)
        {
            bool owned = _owners[i] != 0 && liveVoices.ContainsKey(_owners[i]);
            if (!owned && !Raylib.IsSoundPlaying(_aliases[i])) { pick = i; break; }
        }
        if (pick < 0 && _aliases.Count < _maxAliases)
        {
            _aliases.Add(_aliases.Count == 0 ? _sound : Raylib.LoadSoundAlias(_sound));
            _owners.Add(0);
            _started.Add(0);
            pick = _aliases.Count - 1;
        }
        if (pick < 0)
        {
            pick = 0;
            for (int i = 1; i < _aliases.Count; i++) if (_started[i] < _started[pick]) pick = i;
            Raylib.StopSound(_aliases[pick]);
        }
        _owners[pick] = voiceId;
        _started[pick] = ++_plays;
        return _aliases[pick];
    }

    /// <summary>Whether the voice still has this alias (it may have been taken over).</summary>
    public bool Owns(int voiceId, Sound sound)
    {
        int i = IndexOf(sound);
        return i >= 0 && _owners[i] == voiceId;
    }

    public void Release(Sound sound)
    {
        int i = IndexOf(sound);
        if (i >= 0) _owners[i] = 0;
    }

    private int IndexOf(Sound sound)
    {
        for (int i = 0; i < _aliases.Count; i++)
            if (_aliases[i].Stream.Buffer == sound.Stream.Buffer) return i;
        return -1;
    }

    /// <summary>A new looping stream over the clip's WAV bytes (kept in native memory for the streams' lifetime).</summary>
    public Music OpenStream()
    {
        if (_wav == null)
        {
            using var ms = new MemoryStream();
            WriteWav(ms);
            var bytes = ms.ToArray();
            _wavLength = bytes.Length;
            _wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(_wav, bytes.Length));
        }
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        return Raylib.LoadMusicStreamFromMemory(type, _wav, _wavLength);
    }

    private void WriteWav(Stream s)
    {
        using var w = new BinaryWriter(s, System.Text.Encoding.ASCII, leaveOpen: true);
        var pcm = ToPcm16(_clip.Samples);
        int rate = _clip.SampleRate;
        int bytes = pcm.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        w.Write(MemoryMarshal.AsBytes(pcm.AsSpan()));
    }

    public void Dispose()
    {
        for (int i = 1; i < _aliases.Count; i++) Raylib.UnloadSoundAlias(_aliases[i]);
        if (_loaded) Raylib.UnloadSound(_sound);
        if (_wav != null) NativeMemory.Free(_wav);
        _wav = null;
    }
}
