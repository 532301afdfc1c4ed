/*
 * Turns a CharacterLook into a scene object with layered sprites, hand and face areas, a touch
 * box, animation clips and reactions. Build passes parrots to ParrotBuilder; for other looks,
 * Frame makes the root, body and pose, and the builder methods then fill the pose from back to
 * front. They share one Parts counter, so the order of the calls is the drawing order. Body scale
 * is set on the body object alone, so whatever hangs directly on the root has to multiply by it
 * itself. Outfit choices are built side by side, switched by ShowOnly and handed to the
 * CharacterManager as lists. Sparkles have to be added before the lock and before React, which
 * finds them by child index.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using static Playhouse.Content.Art.CharacterLayout;

namespace Playhouse.Content.Scenes.Characters;

/// <summary>
/// Puts a character together from the art kit's parts. The character stands with its feet on its
/// position. Its two children are the body and its sparkles (a locked character has its lock marker as
/// a third); the body holds the parts in drawing order, back to front, and each part's sorting order
/// follows that order, so that re-numbering by place keeps every part where it belongs.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>
    /// Used with a minus sign for the left arm and as it stands for the right, so the two arms
    /// mirror each other.
    /// </summary>
    public const float ArmAngle = 22f;
    public const string BodyName = "Body";
    public const string PoseName = "Pose";
    public const string LowerName = "Lower";
    public const string HeadName = "Head";
    public const string LockName = "Lock";

    /// <summary>
    /// Width at body scale 1; Build multiplies it, so a scale of 0.8 asks for 1.0, and Touch then
    /// applies its minimum.
    /// </summary>
    private const float TouchWidth = 1.25f;
    /// <summary>
    /// Handed out unchanged through SitDepth, with no body scale applied.
    /// </summary>
    private const float SitDrop = 0.95f;

    /// <summary>
    /// Relative to the hand object at the end of the arm: with the size below, the box reaches from
    /// 0.475 under that point to 0.775 over it.
    /// </summary>
    private static readonly Vector2 HandBoxCentre = new(0f, 0.15f);
    private static readonly Vector2 HandBoxSize = new(1.05f, 1.25f);
    /// <summary>
    /// In head units: the box is a child of the head, so the head and body scales enlarge or shrink
    /// it along with the face.
    /// </summary>
    internal static readonly Vector2 EyesBoxSize = new(1.25f, 0.6f);
    internal static readonly Vector2 HeadTopBoxSize = new(1.5f, 1.1f);

    /// <summary>Builds the character on <paramref name="layer"/>, standing at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static CharacterManager Build(CharacterLook look, Transform? parent, Vector3 position, string layer = SortingLayerNames.CharacterLayer)
    {
        // A parrot gets none of the steps below from this method, so a change made here has to be
        // considered for ParrotBuilder separately.
        if (look.IsParrot) return ParrotBuilder.Build(look, parent, position, layer);
        var (root, pose, character, parts) = Frame(look, parent, position, layer);

        // The head's centre rises with its scale: at 1 it stays at HeadCentre.Y, at 1.2 it goes up
        // by 0.148. HatHeight repeats this formula, so the two must change together.
        float headY = HeadCentre.Y + 0.74f * (look.HeadScale - 1f);
        // Painted before the legs, tops and head so that it lies behind them. It hangs from the
        // pose and not from the head, which is why it needs the head's height and scale given to
        // it.
        if (look.HairBack != null) parts.Picture("HairBack", look.HairBack, pose, new Vector2(0f, headY), look.HeadScale);
        if (look.Robe != null) parts.Picture("Robe", look.Robe, pose, Neck);
        BuildLegs(look, pose, parts, character);
        BuildTops(look, pose, parts, character);
        // Both arms come after the tops and before the head, so sleeves lie under the arms and the
        // head covers whatever of the arms it meets.
        BuildArm(CharacterManager.LeftArmName, LeftShoulder, -ArmAngle, look, pose, parts, root);
        BuildArm(CharacterManager.RightArmName, RightShoulder, ArmAngle, look, pose, parts, root);
        var head = BuildHead(look, pose, headY, parts, root);

        // Has to be the first thing added under the root after Frame's body: React below takes the
        // root's second child as the sparkles, and a lock added earlier would take that place.
        AddSparkles(root, look.BodyScale);
        if (look.LockKey != null) AddLock(root, look, parts);

        // The box ends 0.15 above the head's radius. The whole sum is multiplied by the body scale
        // because the root that carries the box is not scaled.
        Touch(root, TouchWidth * look.BodyScale, (headY + HeadRadius * look.HeadScale + 0.15f) * look.BodyScale);
        var animation = root.AddComponent<AnimationPlayer>();
        // The clips receive the same head height the head was placed at, so that a raised, larger
        // head and its animation agree.
        foreach (var clip in CharacterClips.For(headY, look.HasTail)) animation.AddState(clip);

        React(root, head.Mouth, "character/mouth_open");
        return character;
    }

    /// <summary>The character's delight: a grin, a giggle, and sparkles for new clothes.</summary>
    internal static void React(GameObject root, MouthExpressionScript mouth, string delightedMouth)
    {
        var reactions = root.AddComponent<CharacterReactions>();
        reactions.mouth = mouth;
        reactions.delightedMouth = ArtSprites.Of(delightedMouth);
        reactions.delightSound = SoundCatalog.Clip("giggle");
        reactions.dressedSound = SoundCatalog.Clip("sparkle");
        // Index 1 relies on the body being child 0 and the sparkles having been added next; call
        // this only after AddSparkles.
        reactions.sparkles = root.Transform.GetChild(1).GameObject.GetComponent<ParticleSystem>();
    }

    /// <summary>The character's root with its shadow and its character component, and the body and pose its parts hang from.</summary>
    internal static (GameObject Root, Transform Pose, CharacterManager Character, Parts Parts) Frame(CharacterLook look, Transform? parent,
        Vector3 position, string layer)
    {
        var root = new GameObject(look.Name, parent) { Tag = GameTags.Character };
        // Local to the parent: the character bar passes a standing point as parent and a zero
        // position, which puts the feet on that point.
        root.Transform.LocalPosition = position;
        // One counter for each character, shared by all its parts; a second one would start again
        // at 0 and mix its parts in among the first ones.
        var parts = new Parts(layer);

        var shadow = root.AddComponent<SpriteRenderer>();
        // The first paint takes order 0, which keeps the shadow behind every part painted later.
        parts.Paint(shadow, "character/shadow");
        shadow.DrawMode = SpriteDrawMode.Sliced;
        // Resized through Size and not through the root's scale, which would scale the body and
        // the other children too. A body scale of 0.5 still gets a shadow of 0.75, while 1.2 gets
        // 1.2.
        shadow.Size = ArtSprites.Of("character/shadow").Size * MathF.Max(look.BodyScale, 0.75f);

        var body = new GameObject(BodyName, root.Transform);
        // Everything under the pose can therefore be placed in unscaled units.
        body.Transform.LocalScale = new Vector3(look.BodyScale, look.BodyScale, 1f);
        var pose = new GameObject(PoseName, body.Transform);

        var character = root.AddComponent<CharacterManager>();
        character.isMale = look.IsMale;
        character.isFemale = look.IsFemale;
        character.AutoGetParts = true;
        character.tappingSound = SoundCatalog.Clip("pick_up");
        character.landingSound = SoundCatalog.Clip("hop");
        return (root, pose.Transform, character, parts);
    }

    /// <summary>Where the character is picked up: a box over it from its feet, and the touch marker.</summary>
    internal static void Touch(GameObject root, float width, float height)
    {
        var touch = root.AddComponent<BoxCollider2D>();
        // Narrow characters are widened to the minimum touch size, so a small body scale does not
        // make them hard to hit.
        touch.Size = new Vector2(MathF.Max(width, Draggables.MinTouchSize), height);
        // Raised by half its height, so the box starts at the feet (y = 0) and ends at the given
        // height.
        touch.Offset = new Vector2(0f, height / 2f);
        root.AddComponent<SortOrderScript>();
    }

    /// <summary>Sprite orders counted up in building order, all on one sorting layer.</summary>
    internal sealed class Parts(string layer)
    {
        /// <summary>
        /// The next order to give out. It only goes up, so a part built later is drawn over one
        /// built earlier.
        /// </summary>
        private int _order;

        public void Paint(SpriteRenderer renderer, string picture, string? tint = null)
        {
            renderer.Sprite = ArtSprites.Of(picture);
            renderer.SortingLayerName = layer;
            // Each call uses up an order, even when the same renderer is painted again.
            renderer.SortingOrder = _order++;
            if (tint != null) renderer.Color = Color.Hex(tint);
        }

        public SpriteRenderer Picture(string name, string picture, Transform parent, Vector2 at, float scale = 1f, string? tint = null)
        {
            var obj = new GameObject(name, parent);
            obj.Transform.LocalPosition = new Vector3(at, 0f);
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            Paint(renderer, picture, tint);
            return renderer;
        }

        /// <summary>
        /// Reading this also uses up an order, so two reads in a row give different numbers.
        /// </summary>
        public int Next => _order++;
    }

    private static void BuildLegs(CharacterLook look, Transform pose, Parts parts, CharacterManager character)
    {
        // The lower body is its own object at the hip, so legs, shoes, trousers or tail move
        // together; joints below are given relative to the hip.
        var lower = new GameObject(LowerName, pose);
        lower.Transform.LocalPosition = new Vector3(Hip, 0f);
        if (look.HasTail)
        {
            // A tail takes precedence: WearsTrousers and the shoes are not looked at for such a
            // character.
            BuildTail(look, lower.Transform, parts, character);
            return;
        }
        string leg = $"character/leg_{look.Skin}";
        var leftJoint = LeftHip - Hip;
        var rightJoint = RightHip - Hip;
        // Measured from the hip joint: 0.04 short of the full leg length, so the shoe overlaps the
        // end of the leg.
        var ankle = new Vector2(0f, -LegLength + 0.04f);
        parts.Picture("LeftLeg", leg, lower.Transform, leftJoint);
        parts.Picture("RightLeg", leg, lower.Transform, rightJoint);

        var variants = new List<GameObject>();
        // A local function because shoes are painted at a different moment in each branch, and
        // that moment decides their sorting order.
        void Shoes()
        {
            // Both feet use one picture, mirrored for the left, and each is moved 0.04 outwards.
            parts.Picture("LeftShoe", look.Shoes, lower.Transform, leftJoint + ankle + new Vector2(-0.04f, 0f)).FlipX = true;
            parts.Picture("RightShoe", look.Shoes, lower.Transform, rightJoint + ankle + new Vector2(0.04f, 0f));
        }
        if (look.WearsTrousers)
        {
            // Trousers over the tops of the shoes.
            Shoes();
            for (int i = 0; i < CharacterOutfits.Trousers.Count; i++)
                variants.Add(parts.Picture($"Trousers_{i}", CharacterOutfits.Trousers[i], lower.Transform, Vector2.Zero).GameObject);
        }
        else
        {
            // Tights under the shoes.
            for (int i = 0; i < CharacterOutfits.Tights.Count; i++)
            {
                // The object is made even when the entry has no colour. It then stays empty and
                // shows bare legs, and the variant's index still matches its place in
                // CharacterOutfits.Tights.
                var tights = new GameObject($"Tights_{i}", lower.Transform);
                if (CharacterOutfits.Tights[i] is { } colour)
                {
                    // Leg picture 0 is tinted whatever the character's skin, since the tights
                    // cover the leg picture beneath.
                    parts.Picture("LeftTight", "character/leg_0", tights.Transform, leftJoint, tint: colour);
                    parts.Picture("RightTight", "character/leg_0", tights.Transform, rightJoint, tint: colour);
                }
                variants.Add(tights);
            }
            Shoes();
        }
        // Bottom is an index into whichever list was built: trousers or tights here, tails in
        // BuildTail.
        ShowOnly(variants, look.Bottom);
        character.arrayOfPants.AddRange(variants);
    }

    /// <summary>A tail hangs from the hip in the place of legs and shoes; its colours are the trouser variants.</summary>
    private static void BuildTail(CharacterLook look, Transform lower, Parts parts, CharacterManager character)
    {
        var variants = new List<GameObject>();
        for (int i = 0; i < CharacterOutfits.Tails.Count; i++)
            variants.Add(parts.Picture($"Tail_{i}", CharacterOutfits.Tails[i], lower, Vector2.Zero).GameObject);
        ShowOnly(variants, look.Bottom);
        character.arrayOfPants.AddRange(variants);
    }

    private static void BuildTops(CharacterLook look, Transform pose, Parts parts, CharacterManager character)
    {
        // The outfit decides which list of tops is built, so the index in look.Top has a meaning
        // only together with look.Outfit.
        var tops = CharacterOutfits.Tops(look.Outfit);
        var variants = new List<GameObject>();
        for (int i = 0; i < tops.Count; i++)
            variants.Add(parts.Picture($"Top_{i}", tops[i], pose, Neck).GameObject);
        ShowOnly(variants, look.Top);
        character.arrayOfDress.AddRange(variants);
    }

    private static void BuildArm(string name, Vector2 shoulder, float angle, CharacterLook look, Transform pose, Parts parts, GameObject root) =>
        Arm(name, $"character/arm_hand_{look.Skin}", shoulder, angle, ArmLength, pose, parts, root);

    /// <summary>An arm (or a wing) named <paramref name="name"/> whose hand, <paramref name="length"/> from the shoulder, holds things.</summary>
    internal static SpriteRenderer Arm(string name, string picture, Vector2 shoulder, float angle, float length, Transform pose, Parts parts, GameObject root)
    {
        var arm = parts.Picture(name, picture, pose, shoulder);
        arm.Transform.LocalRotation = angle;

        // The hand's area is the arm's first child, turned back upright so what it holds stands straight.
        var hand = new GameObject(name == CharacterManager.LeftArmName ? "LeftHand" : "RightHand", arm.Transform);
        // Placed in the arm's own turned frame, so it stays at the end of the arm at any angle.
        hand.Transform.LocalPosition = new Vector3(0f, -length, 0f);
        // The arm's 22 and the hand's -22 add up to 0.
        hand.Transform.LocalRotation = -angle;
        hand.Tag = GameTags.HandObject;
        var area = Areas.Add(hand, HandBoxCentre, HandBoxSize, arm, new[] { Vector2.Zero }, new[] { SoundCatalog.Clip("pop") });
        area.characterObject = root;
        return arm;
    }

    /// <summary>
    /// Carries the mouth from BuildHead to Build, where React needs it.
    /// </summary>
    private sealed record Head(MouthExpressionScript Mouth);

    /// <summary>
    /// Paints the face from back to front while "top" remembers the frontmost sprite so far, which
    /// each face area is given when it is added.
    /// </summary>
    private static Head BuildHead(CharacterLook look, Transform pose, float headY, Parts parts, GameObject root)
    {
        var head = new GameObject(HeadName, pose);
        head.Transform.LocalPosition = new Vector3(0f, headY, 0f);
        head.Transform.LocalScale = new Vector3(look.HeadScale, look.HeadScale, 1f);
        var t = head.Transform;

        parts.Picture("Face", $"character/head_{look.Skin}", t, Vector2.Zero);
        foreach (var (side, at) in new[] { ("Left", LeftEye), ("Right", RightEye) })
            Eye(side, at, look.Iris, $"character/eyelid_{look.Skin}", t, parts);
        parts.Picture("LeftCheek", "character/cheek", t, LeftCheek);
        parts.Picture("RightCheek", "character/cheek", t, RightCheek);
        parts.Picture("Nose", "character/nose", t, new Vector2(0f, -0.14f));
        var mouthSprite = parts.Picture("Mouth", "character/mouth_smile", t, Mouth);
        // The smile fills two of the four entries on purpose of weight: an even pick among them
        // would show it half the time.
        var mouth = Expressions(mouthSprite, new[] { "character/mouth_smile", "character/mouth_smile", "character/mouth_open", "character/mouth_o" });

        SpriteRenderer top = mouthSprite;
        if (look.Glasses != null) top = parts.Picture("Glasses", look.Glasses, t, Vector2.Zero);
        // Centred across the face at the left eye's height. It is added before hair and headwear,
        // so it is tied to the glasses, or to the mouth when there are none.
        FaceArea("EyesArea", t, LeftEye with { X = 0f }, EyesBoxSize, LeftEye with { X = 0f }, top, root);
        if (look.Hair != null) top = parts.Picture("Hair", look.Hair, t, Vector2.Zero);
        if (look.Headwear != null) top = parts.Picture("Headwear", look.Headwear, t, Vector2.Zero);
        // Tied to the last of headwear, hair, glasses or mouth that exists. The box reaches from
        // 0.3 below HeadTop to 0.8 above it, and a hat's point lies 0.05 below HeadTop.
        FaceArea("HeadTopArea", t, new Vector2(0f, look.HeadTop + 0.25f), HeadTopBoxSize, new Vector2(0f, look.HeadTop - 0.05f), top, root);
        return new Head(mouth);
    }

    /// <summary>An eye that blinks: its white, its iris and the lid that covers it now and then.</summary>
    internal static void Eye(string side, Vector2 at, string iris, string lid, Transform head, Parts parts)
    {
        var eye = new GameObject(side + "Eye", head);
        eye.Transform.LocalPosition = new Vector3(at, 0f);
        parts.Picture("White", "character/eye_white", eye.Transform, Vector2.Zero);
        parts.Picture("Iris", iris, eye.Transform, new Vector2(0f, -0.02f));
        var eyelid = parts.Picture("Eyelid", lid, eye.Transform, Vector2.Zero);
        // Starts hidden so the eye is open at first; being painted last, the lid covers the white
        // and the iris once it is shown.
        eyelid.Enabled = false;
        var blink = eyelid.GameObject.AddComponent<EyeScript>();
        blink.IsSpriteRendererBased = true;
        blink.minDelay = 2f;
        blink.maxDelay = 5f;
    }

    /// <summary>The mouth's expressions, changing now and then.</summary>
    internal static MouthExpressionScript Expressions(SpriteRenderer mouthSprite, IEnumerable<string> pictures)
    {
        var mouth = mouthSprite.GameObject.AddComponent<MouthExpressionScript>();
        foreach (var m in pictures) mouth.mouthExpression.Add(ArtSprites.Of(m));
        mouth.minDelay = 2.5f;
        mouth.maxDelay = 6f;
        return mouth;
    }

    /// <summary>
    /// Gives the area a single resting point, and sets the character's root on it so that the area
    /// knows whose face it belongs to.
    /// </summary>
    internal static void FaceArea(string name, Transform head, Vector2 boxCentre, Vector2 boxSize, Vector2 point, SpriteRenderer drawnAbove, GameObject root)
    {
        var obj = new GameObject(name, head) { Tag = CharacterTags.Face };
        var area = Areas.Add(obj, boxCentre, boxSize, drawnAbove, new[] { point }, new[] { SoundCatalog.Clip("pop_soft") });
        area.characterObject = root;
    }

    internal static void AddSparkles(GameObject root, float bodyScale)
    {
        var obj = new GameObject("Sparkles", root.Transform);
        // Multiplied by the body scale here because the sparkles hang from the unscaled root.
        obj.Transform.LocalPosition = new Vector3(0f, 2.3f * bodyScale, 0f);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Sprite = ArtCatalog.Sprite("fx/sparkle");
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.6f;
        // No steady stream: the sparkles come from the single burst of 16 below, and nothing plays
        // until it is started.
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 16));
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = new FloatRange(1.5f, 3f);
        ps.StartSize = new FloatRange(0.2f, 0.45f);
        ps.AngularVelocity = new FloatRange(-120f, 120f);
        ps.ConeAngle = 180f;
        ps.FadeOut = true;
        // Uses the drag layer whatever layer the character was built on.
        ps.Renderer.SortingLayerName = SortingLayerNames.DragLayer;
    }

    internal static void AddLock(GameObject root, CharacterLook look, Parts parts, float height = 1.9f)
    {
        // LockKey also names the object, and must not be null: Build checks it before calling. The
        // height follows the body scale, but the lock's own size stays 0.9.
        var marker = parts.Picture(look.LockKey!, "ui/lock", root.Transform, new Vector2(0f, height * look.BodyScale), 0.9f);
        // Lifts the lock well over the other parts: if the paint above took order 40, Next gives
        // 41 and the lock ends at 141.
        marker.SortingOrder = parts.Next + 100;
    }

    internal static void ShowOnly(List<GameObject> variants, int shown)
    {
        // An index outside the list hides every variant: with three variants, 1 shows the middle
        // one, while -1 or 3 shows none.
        for (int i = 0; i < variants.Count; i++) variants[i].SetActive(i == shown);
    }

    /// <summary>Where a hat sits in world units above a character's feet, at scale 1.</summary>
    public static float HatHeight(CharacterLook look) =>
        (HeadCentre.Y + 0.74f * (look.HeadScale - 1f) + look.HeadTop * look.HeadScale) * look.BodyScale;

    /// <summary>How far the body sinks when the character sits.</summary>
    public static float SitDepth => SitDrop;
}
