using Playhouse.Engine;
using Playhouse.Engine.Audio;

namespace Playhouse.Game.Core;

/// <summary>An object's own repeating sound channel for placing sounds played as loops.</summary>
internal static class LoopChannel
{
    public static AudioSource Create(GameObject owner, float volume)
    {
        var source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Volume = volume;
        return source;
    }
}
