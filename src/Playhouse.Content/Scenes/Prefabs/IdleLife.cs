using System.Numerics;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>Small endless motions that make a room feel alive without anyone touching it.</summary>
public static class IdleLife
{
    /// <summary>Shows the pictures one after the other, round and round (flames, flags).</summary>
    public static AnimationPlayer Flicker(SpriteRenderer renderer, IReadOnlyList<string> frames, float framesPerSecond)
    {
        var keys = new Keyframe[frames.Count];
        for (int i = 0; i < frames.Count; i++) keys[i] = new Keyframe(i / framesPerSecond, ArtSprites.Of(frames[i], renderer.GameObject.Name));
        var clip = new AnimationClip(renderer.GameObject.Name + "Flicker", loop: true, length: frames.Count / framesPerSecond)
            .AddTrack("", AnimProperty.Sprite, keys);
        var player = renderer.GameObject.AddComponent<AnimationPlayer>();
        player.AddState(clip);
        return player;
    }

    /// <summary>A candle flame on the wick of a "castle/candle" picture, flickering in its own rhythm.</summary>
    public static SpriteRenderer CandleFlame(SpriteRenderer candle, int rhythm)
    {
        string[] frames = rhythm % 2 == 0
            ? new[] { "castle/candle_flame_0", "castle/candle_flame_1", "castle/candle_flame_2", "castle/candle_flame_1" }
            : new[] { "castle/candle_flame_2", "castle/candle_flame_0", "castle/candle_flame_1", "castle/candle_flame_0" };
        var flame = Decor.Picture("CandleFlame", frames[0], new Vector3(0f, WickTop, 0f), candle.SortingOrder + 1, candle.Transform, layer: candle.SortingLayerName);
        Flicker(flame, frames, 7f + rhythm % 3);
        return flame;
    }

    /// <summary>Height of the wick above the foot of the candle picture, in world units.</summary>
    private const float WickTop = 1.03f;
}
