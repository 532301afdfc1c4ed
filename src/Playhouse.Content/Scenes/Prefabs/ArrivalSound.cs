using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// Gives an area without points (a toy chest) a sound of its own: the drop decision leaves settling into
/// such an area silent, so only the release sound would play and a toy put into the chest would sound
/// like one let go on the floor. Whatever becomes a child of this object plays one of
/// <see cref="clips"/> once it has come to rest, that is as soon as it stops moving (an object let go
/// above the chest first falls in). What is inside when the room has started makes no sound.
/// </summary>
public sealed class ArrivalSound : Component
{
    public List<AudioClip> clips = new();

    private readonly List<Transform> _resting = new();
    private readonly List<Transform> _arriving = new();
    private readonly List<Vector3> _arrivingAt = new();
    private bool _started;

    public override void LateUpdate()
    {
        var children = Transform.ChildList;
        if (!_started)
        {
            // The first frame, after every start-up: what the room put in the chest is already resting.
            _started = true;
            for (int i = 0; i < children.Count; i++) _resting.Add(children[i]);
            return;
        }

        for (int i = _resting.Count - 1; i >= 0; i--)
            if (_resting[i].Parent != Transform) _resting.RemoveAt(i);

        for (int i = _arriving.Count - 1; i >= 0; i--)
        {
            var t = _arriving[i];
            if (t.Parent != Transform)
            {
                _arriving.RemoveAt(i);
                _arrivingAt.RemoveAt(i);
                continue;
            }
            var now = t.Position;
            if (now != _arrivingAt[i])
            {
                _arrivingAt[i] = now;
                continue;
            }
            _arriving.RemoveAt(i);
            _arrivingAt.RemoveAt(i);
            _resting.Add(t);
            if (clips.Count > 0) SoundManager.instance?.PlayEffect(Rng.Pick(clips));
        }

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (_resting.Contains(child) || _arriving.Contains(child)) continue;
            _arriving.Add(child);
            _arrivingAt.Add(child.Position);
        }
    }
}
