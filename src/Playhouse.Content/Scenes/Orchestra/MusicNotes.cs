using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>Notes float up from an instrument while it is heard, and stop when it is muted again.</summary>
public sealed class MusicNotes : Component
{
    public AudioSource? music;
    public ParticleSystem? notes;

    public override void Update()
    {
        if (music == null || notes == null) return;
        bool heard = !music.Mute && music.IsActiveAndEnabled;
        if (heard && !notes.IsEmitting) notes.Play();
        else if (!heard && notes.IsEmitting) notes.Stop();
    }
}
