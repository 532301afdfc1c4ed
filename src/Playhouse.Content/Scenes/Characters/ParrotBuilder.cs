/*
 * Assembles a parrot from a CharacterLook, using CharacterBuilder's frame and helpers with the
 * parrot's own pictures and ParrotLayout's measures. Build hangs the feet, neckerchiefs, wings and
 * head under the frame's pose, then gives the root its sparkles, optional lock, touch area,
 * animation states and reactions. The lower part and the head must keep CharacterBuilder's names,
 * because the tracks of CharacterClips find them by path.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using static Playhouse.Content.Art.ParrotLayout;

namespace Playhouse.Content.Scenes.Characters;

/// <summary>
/// Puts a parrot together as a character: feet for legs, a neckerchief for its clothes, wings for arms
/// that hold things at their tips, a round head with blinking eyes and a beak for a mouth. Its parts
/// hang where a character's do (body, pose, lower part, head), so everything that handles characters
/// handles the parrot too.
/// </summary>
internal static class ParrotBuilder
{
    private const float WingAngle = 18f;
    private const float SitDepth = 0.22f;
    private const float TouchWidth = 1.4f;
    private const float LockHeight = 1.3f;

    public static CharacterManager Build(CharacterLook look, Transform? parent, Vector3 position, string layer)
    {
        var (root, pose, character, parts) = CharacterBuilder.Frame(look, parent, position, layer);

        parts.Picture("Feathers", "character/parrot_body", pose, BodyFoot);
        var lower = new GameObject(CharacterBuilder.LowerName, pose);
        // The sitting state scales this object's height to 0.5, so its origin lies at the hip and
        // the feet draw up towards that point instead of shifting away from the body.
        lower.Transform.LocalPosition = new Vector3(Hip, 0f);
        var feet = new List<GameObject> { parts.Picture("Feet_0", "character/parrot_feet", lower.Transform, Vector2.Zero).GameObject };
        character.arrayOfPants.AddRange(feet);

        var kerchiefs = new List<GameObject>();
        for (int i = 0; i < Kerchiefs.Count; i++)
            kerchiefs.Add(parts.Picture($"Top_{i}", Kerchiefs[i], pose, Neck).GameObject);
        // look.Top counts into Kerchiefs for a parrot, not into the lists of CharacterOutfits.
        // Every kerchief is built, and the character receives them all, so that it can change
        // later.
        CharacterBuilder.ShowOnly(kerchiefs, look.Top);
        character.arrayOfDress.AddRange(kerchiefs);

        CharacterBuilder.Arm(CharacterManager.LeftArmName, "character/parrot_wing", LeftShoulder, -WingAngle, WingLength, pose, parts, root);
        // The right wing reuses the left one's picture, mirrored, with the opposite angle: 18
        // against -18 degrees.
        CharacterBuilder.Arm(CharacterManager.RightArmName, "character/parrot_wing", RightShoulder, WingAngle, WingLength, pose, parts, root)
            .FlipX = true;

        var head = new GameObject(CharacterBuilder.HeadName, pose);
        head.Transform.LocalPosition = new Vector3(HeadCentre, 0f);
        var t = head.Transform;
        parts.Picture("Face", "character/parrot_head", t, Vector2.Zero);
        foreach (var (side, at) in new[] { ("Left", LeftEye), ("Right", RightEye) })
            CharacterBuilder.Eye(side, at, look.Iris, "character/parrot_eyelid", t, parts);
        var beak = parts.Picture("Mouth", "character/parrot_beak", t, Beak);
        // The first two expressions share the closed beak, so only the third visibly opens it.
        var mouth = CharacterBuilder.Expressions(beak, new[] { "character/parrot_beak", "character/parrot_beak", "character/parrot_beak_open" });

        // The eyes' area is made while this is still the beak; headwear, if any, then takes its
        // place before the head-top area is made, so that area gets the topmost picture.
        SpriteRenderer top = beak;
        var eyes = new Vector2(0f, LeftEye.Y);
        CharacterBuilder.FaceArea("EyesArea", t, eyes, CharacterBuilder.EyesBoxSize, eyes, top, root);
        if (look.Headwear != null) top = parts.Picture("Headwear", look.Headwear, t, Vector2.Zero);
        CharacterBuilder.FaceArea("HeadTopArea", t, new Vector2(0f, look.HeadTop + 0.25f), CharacterBuilder.HeadTopBoxSize,
            new Vector2(0f, look.HeadTop - 0.05f), top, root);

        CharacterBuilder.AddSparkles(root, look.BodyScale);
        if (look.LockKey != null) CharacterBuilder.AddLock(root, look, parts, LockHeight);

        CharacterBuilder.Touch(root, TouchWidth * look.BodyScale, (HeadCentre.Y + HeadRadius + 0.15f) * look.BodyScale);
        var animation = root.AddComponent<AnimationPlayer>();
        // The clips set the head's height outright, so they need the same HeadCentre.Y the head
        // was placed at, or it would jump once a state plays. Sitting lowers the pose to -0.22.
        foreach (var clip in CharacterClips.For(HeadCentre.Y, SitDepth, tail: false)) animation.AddState(clip);

        CharacterBuilder.React(root, mouth, "character/parrot_beak_open");
        // Needs the CharacterReactions component on the root by now, so it stays after React.
        root.GetComponent<CharacterReactions>()!.delightSound = SoundCatalog.Clip("parrot_squawk");
        return character;
    }
}
