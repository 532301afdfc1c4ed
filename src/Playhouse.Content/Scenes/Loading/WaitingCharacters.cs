/*
 * Assembles cartoon characters from separate body-part pictures and keeps them moving without
 * further calls. Build makes one root object per entry, has Assemble hang the parts under it, and
 * then adds the swaying. Assemble numbers the parts in the order it creates them, and that number
 * decides what covers what. Blinking is a looping clip that switches the shared eyelid object,
 * while leaning and breathing are endless tweens on the root, so the two never touch the same
 * object.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Loading;

/// <summary>A few of the game's characters standing about while the next scene loads: they sway and blink.</summary>
internal static class WaitingCharacters
{
    /// <summary>
    /// Skin picks the numbered leg, arm, hand, head and eyelid pictures; the other strings are
    /// picture paths. A null HairBack, Hat or Trousers leaves that part out. Name becomes the root
    /// object's name, and its length sets the blink period.
    /// </summary>
    public sealed record Look(string Name, int Skin, string? HairBack, string Hair, string? Hat, string Body, string? Trousers, string Shoes);

    public static readonly Look Princess = new("Princess", 0, "character/hair_princess_back", "character/hair_princess", "character/tiara",
        "character/dress_princess", null, "character/shoe_pink");
    public static readonly Look Prince = new("Prince", 3, null, "character/hair_prince", "character/prince_crown",
        "character/shirt_prince", "character/trousers_blue", "character/shoe_brown");
    public static readonly Look Sailor = new("Sailor", 1, null, "character/hair_curly_red", "character/sailor_hat",
        "character/shirt_sailor", "character/trousers_white", "character/shoe_blue");

    /// <summary>
    /// The size of one character's block of sorting orders: a look with back hair, trousers and hat
    /// uses exactly 24. With three characters the blocks start at 0, 24 and 48. Raise this when
    /// adding a part, or neighbouring characters' parts will interleave.
    /// </summary>
    internal const int PartsPerCharacter = 24;

    public static void Build(Transform parent, params (Look Look, Vector2 Feet, float Scale, bool FacingLeft)[] who)
    {
        for (int i = 0; i < who.Length; i++)
        {
            var (look, feet, scale, facingLeft) = who[i];
            var root = new GameObject(look.Name, parent);
            root.Transform.LocalPosition = new Vector3(feet, 0f);
            // A negative X scale mirrors the whole figure, parts included.
            root.Transform.LocalScale = new Vector3(facingLeft ? -scale : scale, scale, 1f);
            Assemble(root.Transform, look, i * PartsPerCharacter);
            Sway(root.Transform, scale, i);
        }
    }

    /// <summary>Puts the character's parts under <paramref name="root"/> from sorting order <paramref name="order"/> on; returns its eyelids.</summary>
    internal static GameObject Assemble(Transform root, Look look, int order, bool blink = true)
    {
        // Part takes the next number on each call, so the order of the calls below is the drawing
        // order from back to front. A skipped optional part uses no number.
        int next = order;
        SpriteRenderer Part(string name, string picture, Vector2 at, Transform? parent = null) =>
            Decor.Picture(name, picture, new Vector3(at, 0f), next++, parent ?? root, layer: SortingLayerNames.CharacterLayer);

        var head = CharacterLayout.HeadCentre;
        if (look.HairBack != null) Part("HairBack", look.HairBack, head);
        Part("LeftLeg", $"character/leg_{look.Skin}", CharacterLayout.LeftHip);
        Part("RightLeg", $"character/leg_{look.Skin}", CharacterLayout.RightHip);
        Part("LeftShoe", look.Shoes, CharacterLayout.LeftHip - new Vector2(0f, CharacterLayout.LegLength));
        Part("RightShoe", look.Shoes, CharacterLayout.RightHip - new Vector2(0f, CharacterLayout.LegLength)).FlipX = true;
        Part("LeftArm", $"character/arm_{look.Skin}", CharacterLayout.LeftShoulder);
        Part("RightArm", $"character/arm_{look.Skin}", CharacterLayout.RightShoulder);
        if (look.Trousers != null) Part("Trousers", look.Trousers, CharacterLayout.Hip);
        Part("Body", look.Body, CharacterLayout.Neck);
        Part("LeftHand", $"character/hand_{look.Skin}", CharacterLayout.LeftShoulder - new Vector2(0f, CharacterLayout.ArmLength));
        Part("RightHand", $"character/hand_{look.Skin}", CharacterLayout.RightShoulder - new Vector2(0f, CharacterLayout.ArmLength));
        Part("Head", $"character/head_{look.Skin}", head);
        foreach (var (side, eye) in new[] { ("Left", CharacterLayout.LeftEye), ("Right", CharacterLayout.RightEye) })
        {
            Part(side + "Eye", "character/eye_white", head + eye);
            Part(side + "Iris", "character/iris", head + eye + new Vector2(0f, -0.02f));
        }
        // One parent for both lids lets a single switch close both eyes. It stays at the root's
        // origin, so the lids use the same head coordinates as the eyes they cover.
        var lids = new GameObject("Eyelids", root);
        Part("LeftLid", $"character/eyelid_{look.Skin}", head + CharacterLayout.LeftEye, lids.Transform);
        Part("RightLid", $"character/eyelid_{look.Skin}", head + CharacterLayout.RightEye, lids.Transform);
        Part("LeftCheek", "character/cheek", head + CharacterLayout.LeftCheek);
        Part("RightCheek", "character/cheek", head + CharacterLayout.RightCheek);
        Part("Nose", "character/nose", head + new Vector2(0f, -0.14f));
        Part("Mouth", "character/mouth_smile", head + CharacterLayout.Mouth);
        Part("Hair", look.Hair, head);
        if (look.Hat != null) Part("Hat", look.Hat, head);
        if (blink) Blink(root.GameObject, lids);
        else lids.SetActive(false);
        return lids;
    }

    /// <summary>The eyelids close for a moment every few seconds, each character in its own rhythm.</summary>
    private static void Blink(GameObject character, GameObject lids)
    {
        // The remainder is taken before the multiplication: "Princess" has 8 letters, 8 % 3 = 2,
        // giving 4.0 s; "Prince" and "Sailor" have 6, giving 2.6 s.
        float period = 2.6f + character.Name.Length % 3 * 0.7f;
        // The lids show for 0.14 s near the end of each loop, from 2.44 to 2.58 s when the period
        // is 2.6, and are hidden again before it restarts. The track name must match the "Eyelids"
        // object made in Assemble.
        var clip = new AnimationClip("Blink", loop: true, length: period)
            .AddTrack("Eyelids", AnimProperty.Active, new Keyframe(0f, false), new Keyframe(period - 0.16f, true), new Keyframe(period - 0.02f, false));
        lids.SetActive(false);
        var player = character.AddComponent<AnimationPlayer>();
        player.AddState(clip);
    }

    /// <summary>
    /// Each character starts 0.35 s after the one before it, so they do not move in step.
    /// </summary>
    private static void Sway(Transform character, float scale, int index)
    {
        var sway = character.GameObject.AddComponent<Swaying>();
        sway.Scale = scale;
        sway.Delay = index * 0.35f;
    }

    /// <summary>Leans from side to side and breathes a little (a squash in height), for ever.</summary>
    private sealed class Swaying : Component
    {
        public float Scale = 1f;
        public float Delay;

        public override void Start()
        {
            // Swings between the angle at the start and 3 degrees, 1.4 s each way.
            Transform.TweenRotate(3f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(Delay);
            var s = Transform.LocalScale;
            // X keeps its current value, sign included, so a mirrored character stays mirrored;
            // only the height stretches by 3%, for example from 0.78 to about 0.803.
            Transform.TweenScale(new Vector3(s.X, Scale * 1.03f, 1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(Delay);
        }
    }
}
