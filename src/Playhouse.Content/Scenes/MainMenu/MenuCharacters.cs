/*
 * Builds the casts that MenuGarden places and hands to MainMenuScript. Back, Side and Middle each
 * set their characters in a waiting pose, write one clip whose tracks name the object they move,
 * and let Finish attach it to a switched-off player. Motion is split over two transforms: the
 * entrance drives the outer character and the loop made by Idle drives the child inside it, so
 * neither overwrites the other's scale. Nothing here starts a player.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Loading;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Loading.WaitingCharacters;

namespace Playhouse.Content.Scenes.MainMenu;

/// <summary>
/// The main menu's characters: the king and queen popping up at the back, three friends walking in
/// from the left, three from the right, and the princess jumping up in the middle. Each group's entrance
/// is one clip on the group that ends by moving the introduction on; each character's first child
/// holds its idle sway and blink, off until its group has arrived.
/// </summary>
internal static class MenuCharacters
{
    /// <summary>
    /// The name is also the object's name, the path of its entrance tracks and the source of its
    /// idle period, so names must differ within a group and a rename can change the sway.
    /// </summary>
    private static readonly Look King = new("King", 2, null, "character/hair_king", "character/crown_king", "character/robe_king", "character/trousers_red", "character/shoe_brown");
    private static readonly Look Queen = new("Queen", 0, null, "character/hair_queen", "character/crown_queen", "character/dress_queen", null, "character/shoe_gold");
    private static readonly Look Captain = new("Captain", 4, null, "character/hair_short_black", "character/captain_hat", "character/shirt_striped", "character/trousers_blue", "character/shoe_brown");
    private static readonly Look Girl = new("Girl", 1, "character/hair_long_back_brown", "character/hair_long_front_brown", null, "character/dress_yellow", null, "character/shoe_red");
    private static readonly Look Boy = new("Boy", 3, null, "character/hair_curly_black", null, "character/shirt_green", "character/trousers_brown", "character/shoe_blue");
    private static readonly Look Friend = new("Friend", 2, null, "character/hair_bun_red", "character/sun_hat", "character/dress_mint", null, "character/shoe_pink");

    // in the group's units: far enough that even the innermost friend waits outside the wider opening view
    private const float WalkIn = 8.5f;
    private const float WalkSeconds = 1.1f;

    public static Transform Back(Vector3 at, float scale)
    {
        var group = Group("BackCharacter", at, scale);
        var clip = new AnimationClip("BackEntrance", length: 1.2f);
        var looks = new[] { King, Queen };
        for (int i = 0; i < looks.Length; i++)
        {
            var c = Character(group, looks[i], MainMenuScript.BackCharacterPlaces[i], 1 + i, facingLeft: i == 1);
            // Zero from the start, because the clip's first key has no effect while its player is
            // off.
            c.LocalScale = new Vector3(0f, 0f, 1f);
            // King pops at 0.1 s and Queen at 0.45 s; each swells to 1.15 in 0.25 s and settles at
            // 1 after 0.4 s, so the last is done at 0.85 s, inside the 1.2 s clip.
            float t = 0.1f + i * 0.35f;
            foreach (var axis in new[] { AnimProperty.ScaleX, AnimProperty.ScaleY })
                clip.AddTrack(c.GameObject.Name, axis, new Keyframe(0f, 0f), new Keyframe(t, 0f), new Keyframe(t + 0.25f, 1.15f), new Keyframe(t + 0.4f, 1f));
            clip.AddEvent(t, nameof(AnimatorScript.ChangeAudioClipForBackCharacter));
        }
        Finish(group, clip, "pop", "pop");
        return group.Transform;
    }

    public static Transform Side(string name, Vector3 at, float scale, Vector3[] places, bool fromLeft, int orderBase)
    {
        var group = Group(name, at, scale);
        // The third walker sets off at 0.4 s and arrives at 1.5 s, just before the clip ends at
        // 1.55 s. A longer stagger or a fourth walker needs a longer clip.
        var clip = new AnimationClip(name + "Entrance", length: WalkSeconds + 0.45f);
        var looks = fromLeft ? new[] { Boy, Girl, Captain } : new[] { Friend, Captain with { Name = "Sailor", Skin = 1, Hat = "character/sailor_hat", Body = "character/shirt_sailor" }, Girl with { Name = "Cousin", Skin = 4, Body = "character/dress_blue" } };
        float from = fromLeft ? -WalkIn : WalkIn;
        for (int i = 0; i < looks.Length; i++)
        {
            var end = places[i];
            var c = Character(group, looks[i], end + new Vector3(from, 0f, 0f), orderBase + i, facingLeft: !fromLeft);
            float delay = i * 0.2f;
            clip.AddTrack(c.GameObject.Name, AnimProperty.PositionX, new Keyframe(0f, end.X + from), new Keyframe(delay, end.X + from), new Keyframe(delay + WalkSeconds, end.X));
            var hops = new List<Keyframe> { new(0f, end.Y) };
            // Four hops fill the walk: each takes 0.275 s and peaks 0.35 up, and the fourth lands
            // at delay + 1.1 s, just as the X track reaches its place.
            for (int h = 0; h < 4; h++)
            {
                float t = delay + h * WalkSeconds / 4f;
                hops.Add(new Keyframe(t + WalkSeconds / 8f, end.Y + 0.35f));
                hops.Add(new Keyframe(t + WalkSeconds / 4f, end.Y));
            }
            clip.AddTrack(c.GameObject.Name, AnimProperty.PositionY, hops.ToArray());
        }
        clip.AddEvent(0f, nameof(AnimatorScript.ChangeAudioClipForBackCharacter));
        Finish(group, clip, "whoosh");
        return group.Transform;
    }

    public static Transform Middle(Vector3 at, float scale, Vector3 visualOffset)
    {
        var root = new GameObject("MiddleCharacter");
        root.Transform.Position = at + new Vector3(0f, -7f, 0f);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var idle = Idle(root.Transform, Princess, 40 * PartsPerCharacter, facingLeft: false);
        // The root's scale multiplies a child's offset, so dividing first keeps visualOffset in
        // world units: at scale 0.8 an offset of 4 is stored as 5. The scale must not be zero.
        idle.LocalPosition = visualOffset / scale;
        // The empty path aims the track at the root itself, which has no parent, so its Y keys are
        // world heights: up from 7 below, 0.7 past the mark, a dip of 0.15, then rest at 1 s.
        var clip = new AnimationClip("MiddleEntrance", length: 1.2f)
            .AddTrack("", AnimProperty.PositionY, new Keyframe(0f, at.Y - 7f), new Keyframe(0.55f, at.Y + 0.7f), new Keyframe(0.8f, at.Y - 0.15f), new Keyframe(1f, at.Y));
        clip.AddEvent(0f, nameof(AnimatorScript.ChangeAudioClipForBackCharacter));
        Finish(root, clip, "whoosh_up");
        return root.Transform;
    }

    private static GameObject Group(string name, Vector3 at, float scale)
    {
        var group = new GameObject(name);
        group.Transform.Position = at;
        group.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return group;
    }

    /// <summary>The entrance clip goes on a player that is off until its turn; it ends by moving the introduction on.</summary>
    private static void Finish(GameObject obj, AnimationClip clip, params string[] sounds)
    {
        // Set at the clip's very end, so a longer clip also holds the introduction back for
        // longer.
        clip.AddEvent(clip.Length, nameof(AnimatorScript.CharacterAnimationComplete));
        var player = obj.AddComponent<AnimationPlayer>();
        player.AddState(clip);
        player.Enabled = false;
        var animator = obj.AddComponent<AnimatorScript>();
        foreach (var s in sounds) animator.backCharacterSound.Add(SoundCatalog.Clip(s));
    }

    private static Transform Character(GameObject group, Look look, Vector3 local, int index, bool facingLeft)
    {
        var root = new GameObject(look.Name, group.Transform);
        root.Transform.LocalPosition = local;
        // Multiplying by PartsPerCharacter gives each character its own run of order numbers: King
        // has block 1, Queen 2, the side groups 10 to 12 and 20 to 22, and the princess 40.
        Idle(root.Transform, look, index * PartsPerCharacter, facingLeft);
        return root.Transform;
    }

    /// <summary>The character's first child, holding its parts and its idle animation (sway, breathing, blinking).</summary>
    private static Transform Idle(Transform character, Look look, int order, bool facingLeft)
    {
        var idle = new GameObject("Idle", character);
        // Mirrors the child and not the character, whose ScaleX the Back entrance animates; the
        // idle clip has no ScaleX track, so the flip lasts.
        if (facingLeft) idle.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Assemble(idle.Transform, look, order, blink: false);
        // The name's length picks a period of 2.4, 2.7, 3.0 or 3.3 s, so that characters can sway
        // out of step: King gets 2.4 and Queen 2.7.
        float period = 2.4f + look.Name.Length % 4 * 0.3f;
        // First and last keys match in each track, so the loop closes without a jump. The eyelids
        // show for 0.14 s near the end of a round, from 2.24 to 2.38 s for the King.
        var clip = new AnimationClip("Idle", loop: true, length: period)
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(period * 0.25f, 2.5f), new Keyframe(period * 0.75f, -2.5f), new Keyframe(period, 0f))
            .AddTrack("", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(period * 0.5f, 1.03f), new Keyframe(period, 1f))
            .AddTrack("Eyelids", AnimProperty.Active, new Keyframe(0f, false), new Keyframe(period - 0.16f, true), new Keyframe(period - 0.02f, false));
        var player = idle.AddComponent<AnimationPlayer>();
        player.AddState(clip);
        player.Enabled = false;
        return idle.Transform;
    }
}
