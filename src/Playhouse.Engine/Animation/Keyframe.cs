using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Animation;

/// <summary>A value at a time (seconds from the start of the clip). Active keys hold 1 or 0, picture keys a sprite.</summary>
public readonly struct Keyframe
{
    public float Time { get; }
    public float Value { get; }
    public Sprite? Sprite { get; }

    public Keyframe(float time, float value)
    {
        Time = time;
        Value = value;
        Sprite = null;
    }

    public Keyframe(float time, bool on) : this(time, on ? 1f : 0f) { }

    public Keyframe(float time, Sprite? sprite)
    {
        Time = time;
        Value = 0f;
        Sprite = sprite;
    }

    public override string ToString() => Sprite != null ? $"{Time}: {Sprite.Name}" : $"{Time}: {Value}";
}
