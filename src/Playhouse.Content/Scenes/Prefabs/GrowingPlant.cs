using Playhouse.Content.Sound;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>A potted seedling that grows a stage with each tap (sprout, bud, bloom) and after it blooms starts again.</summary>
public static class GrowingPlant
{
    public const string FirstPicture = "castle/plant_0";

    /// <summary>Makes <paramref name="plant"/> (showing <see cref="FirstPicture"/>, already touchable) grow when tapped.</summary>
    public static StateChangerObject Grow(SpriteRenderer plant)
    {
        var player = plant.GameObject.AddComponent<AnimationPlayer>();
        string[] names = { "Seedling", "Sprout", "Bud", "Bloom" };
        var clips = new AnimationClip[names.Length];
        for (int stage = 0; stage < names.Length; stage++)
        {
            int before = (stage + names.Length - 1) % names.Length;
            clips[stage] = new AnimationClip(names[stage], loop: false, length: 0.45f)
                .AddTrack("", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of($"castle/plant_{before}")), new Keyframe(0.12f, ArtSprites.Of($"castle/plant_{stage}")))
                .AddTrack("", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.12f, 0.9f), new Keyframe(0.28f, 1.1f), new Keyframe(0.45f, 1f))
                .AddTrack("", AnimProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(0.12f, 1.08f), new Keyframe(0.28f, 0.95f), new Keyframe(0.45f, 1f));
        }
        // the first state is the one the player starts in: the seedling, shown still
        player.AddState(new AnimationClip("Planted", loop: false, length: 0.01f)
            .AddTrack("", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of(FirstPicture))));
        foreach (var clip in clips) player.AddState(clip);

        var changer = plant.GameObject.AddComponent<StateChangerObject>();
        changer.arrayOfAnimatioinClips.AddRange(new[] { clips[1], clips[2], clips[3], clips[0] });
        changer.tappingSound = SoundCatalog.Clip("plant_grow");
        return changer;
    }
}
