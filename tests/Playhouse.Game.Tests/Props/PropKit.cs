using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

/// <summary>Pieces for the water and ambient props in the small test room.</summary>
internal static class PropKit
{
    /// <summary>A tappable object with a sprite, a box collider and the touch marker, carrying T.</summary>
    public static T Tappable<T>(string name, Vector3 at, int order = 0, Transform? parent = null) where T : Component, new()
    {
        var obj = new GameObject(name, parent);
        if (parent == null) obj.Transform.Position = at;
        else obj.Transform.LocalPosition = at;
        RoomFixture.SpriteOn(obj, Vector2.One, order);
        obj.AddComponent<BoxCollider2D>().Size = Vector2.One;
        obj.AddComponent<SortOrderScript>();
        return obj.AddComponent<T>();
    }

    /// <summary>A particle system that does not start by itself unless told to.</summary>
    public static ParticleSystem Particles(string name, bool playOnAwake = false)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.PlayOnAwake = playOnAwake;
        return ps;
    }

    public static AudioSource Source(GameObject on, bool loop = true, bool playOnAwake = false)
    {
        var source = on.AddComponent<AudioSource>();
        source.Clip = new AudioClip(on.Name + " sound", 1f);
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        return source;
    }

    public static AudioClip Clip(string name) => new(name, 0.3f);

    /// <summary>Sets the room return flag of the fixture's room.</summary>
    public static void SetReturnFlag(int flag, string room = "Test Room") => Prefs.SetInt(room, flag);

    public static Vector3 At(Component c) => c.Transform.Position;
}
