namespace Playhouse.Engine.Audio;

/// <summary>The host's sound output behind a small interface. (Filled in by the audio work.)</summary>
public interface IAudioMixer { }

/// <summary>Audio sources' state and the mixer. (Filled in by the audio work.)</summary>
public sealed class AudioSystem : IDisposable
{
    private readonly Engine _engine;
    internal AudioSystem(Engine engine, IAudioMixer? mixer) => _engine = engine;
    internal void Update() { }
    internal void OnSceneUnloaded(Scene scene) { }
    public void Dispose() { }
}
