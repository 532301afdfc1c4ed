using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>An instrument's music, tagged for the settings panel: looping from the scene's start, muted until played, so that whatever plays together keeps in time.</summary>
public static class InstrumentMusic
{
    public const float Volume = 0.7f;

    public static AudioSource Add(GameObject obj, string loop)
    {
        obj.Tag = GameTags.InstrumentMusic;
        var music = obj.AddComponent<AudioSource>();
        music.Clip = SoundCatalog.Clip(loop, obj.Name);
        music.Loop = true;
        music.Mute = true;
        music.Volume = Volume;
        return music;
    }
}
