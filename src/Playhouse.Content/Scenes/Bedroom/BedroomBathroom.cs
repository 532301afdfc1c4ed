using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Tools;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Bedroom.BedroomLayout;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>
/// The bedroom's bathroom corner comes alive: the washbasin's hot tap runs with steam and the cold tap
/// without, the shower over the bath runs when its knob is turned (both remember whether they ran when
/// the child comes back from a game), the toilet flushes at a tap on its button unless someone sits on
/// it, and a bar of soap floats in the bath beside the duck.
/// </summary>
internal static class BedroomBathroom
{
    // Read off the pictures: a tap's spout mouth from its centre, the basin's rim and the shower head's
    // nozzles above where the sink and the shower stand, the flush button on the toilet's tank.
    private static readonly Vector2 SpoutMouth = new(0.16f, -0.12f);
    private const float TapTouchWidth = 0.8f;
    private static readonly Vector2 ShowerNozzles = new(0.23f, 0.4f);
    private const float TubRim = -0.25f;
    private static readonly Vector2 FlushButton = new(0f, 1.53f);

    private const int TapOrder = Furniture.BodyOrder + 1;
    private const int WaterOrder = Furniture.BodyOrder + 2;
    private const int SprayOrder = Furniture.BodyOrder + 12;
    private const int KnobOrder = -58;

    public static void Build(Scene scene, RoomKit kit, BedroomFurniture f, CharacterBar bar, StateSaverAndLoader saver)
    {
        var sink = Root(scene, "Sink");
        Tap<HotFaucetScript>(sink, "HotTap", -1f).steamPS = Steam(sink);
        Tap<ColdFaucetScript>(sink, "ColdTap", 1f);
        Shower(Root(scene, "Shower"));
        Toilet(f.Toilet);

        var soap = Draggables.Draggable("BathSoap", "stable/soap", Vector3.Zero,
            new[] { f.Bathtub.Collider(), f.ShelfLow.Collider(), f.ShelfHigh.Collider(), f.Table.Collider() }, tilt: 8f);
        soap.InArea(f.Bathtub, new Vector2(-0.55f, 0.12f));
        RoomCharacters.HeldBy(new[] { soap }, bar.Characters);
        kit.SortOnGround(new[] { soap });
        RoomSaver.Include(saver, new[] { soap });
    }

    /// <summary>Makes one of the washbasin's taps run at a tap: water into the basin and its sound.</summary>
    private static T Tap<T>(Transform sink, string name, float outward) where T : Faucet, new()
    {
        var tap = Child(sink, name);
        var picture = tap.GetComponent<SpriteRenderer>()!;
        var box = tap.AddComponent<BoxCollider2D>();
        // the two taps are close: each touch box reaches outwards, and they meet between the taps
        box.Size = new Vector2(TapTouchWidth, 0.9f);
        box.Offset = new Vector2(outward * (TapTouchWidth - picture.Sprite!.Width) / 2f, 0f);
        box.IsTrigger = true;
        tap.AddComponent<SortOrderScript>();

        var faucet = tap.AddComponent<T>();
        faucet.waterSound = ToolPieces.OwnSound(tap, "water_loop", volume: 0.6f);
        var mouth = tap.Transform.Position + new Vector3(SpoutMouth, 0f);
        // a short stream: the spout hangs over the basin's rim
        faucet.waterPS = ToolPieces.Water(name + "Water", mouth, WaterOrder, width: 0.04f, rate: 45f, seconds: 0.12f);
        return faucet;
    }

    private static ParticleSystem Steam(Transform sink)
    {
        var hot = Child(sink, "HotTap").Transform.Position;
        var steam = ToolPieces.Particles("HotTapSteam", "fx/steam", hot + new Vector3(0.25f, -0.05f, 0f), WaterOrder + 1);
        steam.RateOverTime = 4f;
        steam.StartLifetime = new FloatRange(1f, 1.6f);
        steam.StartSpeed = new FloatRange(0.25f, 0.5f);
        steam.StartSize = new FloatRange(0.25f, 0.45f);
        steam.ConeAngle = 20f;
        steam.ShapeRadius = 0.15f;
        steam.StartColor = Color.White.WithAlpha(0.8f);
        return steam;
    }

    /// <summary>A knob on the tiles by the bath turns the shower on and off; the water falls into the bath.</summary>
    private static void Shower(Transform shower)
    {
        var at = new Vector3(BathtubX + 0.55f, 0.75f, 0f);
        Decor.Picture("ShowerKnobPlate", "bathroom/shower_plate", at, KnobOrder, scale: 0.7f);
        var knob = ToolPieces.Tappable<ShowerScript>("ShowerKnob", "bathroom/shower_knob", at, KnobOrder + 1, 0.7f,
            touchSize: new Vector2(0.85f, 0.85f));
        knob.tappingSound = SoundCatalog.Clip("knob_squeak", knob.Name);
        ToolPieces.OwnSound(knob.GameObject, "shower_loop", volume: 0.7f);

        var nozzles = shower.Position + new Vector3(ShowerNozzles, 0f);
        var spray = ToolPieces.Water("ShowerWater", nozzles, SprayOrder, width: 0.14f, rate: 70f);
        // falling to just inside the bath, where its front hides the drops
        float fall = nozzles.Y - TubRim;
        spray.StartSpeed = new FloatRange(2.2f, 2.6f);
        spray.StartLifetime = new FloatRange(Fall(fall + 0.1f, 2.6f), Fall(fall + 0.25f, 2.2f));
        spray.ConeAngle = 9f;
        knob.showerPS = spray;
    }

    /// <summary>Seconds a drop starting down at <paramref name="speed"/> takes to fall <paramref name="height"/> under the water's gravity.</summary>
    private static float Fall(float height, float speed)
    {
        const float gravity = 5f;
        return (-speed + MathF.Sqrt(speed * speed + 2f * gravity * height)) / gravity;
    }

    /// <summary>The toilet's flush button: a tap flushes with a swirl of water, but not while someone sits there.</summary>
    private static void Toilet(PlacingObjectData toilet)
    {
        toilet.GameObject.AddComponent<ToiletHandler>().toiletSeat =
            Flush(toilet.Transform, toilet.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    private static GameObject Flush(Transform toilet, int toiletOrder)
    {
        var button = Decor.Picture("ToiletFlush", "bedroom/flush_button", new Vector3(FlushButton, 0f), toiletOrder + 1, toilet);
        var box = button.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.9f, 0.8f);
        box.IsTrigger = true;
        button.GameObject.AddComponent<SortOrderScript>();
        var swirl = ToolPieces.Particles("FlushSwirl", "fx/bubble", toilet.Position + new Vector3(0f, 0.75f, 0f), toiletOrder + 2);
        swirl.RateOverTime = 18f;
        swirl.StartLifetime = new FloatRange(0.4f, 0.7f);
        swirl.StartSpeed = new FloatRange(0.3f, 0.8f);
        swirl.StartSize = new FloatRange(0.1f, 0.22f);
        swirl.ConeAngle = 60f;
        swirl.ShapeRadius = 0.3f;

        var flush = button.GameObject.AddComponent<SingleAnimationScript>();
        flush.particlePS = swirl;
        ToolPieces.OwnSound(button.GameObject, "flush", loop: false);
        // the button goes down and springs back while the water swirls
        var press = new AnimationClip("Flush", length: 1.2f)
            .AddTrack("", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.1f, 0.45f), new Keyframe(0.5f, 0.45f), new Keyframe(0.65f, 1f))
            .AddEvent(1.2f, nameof(SingleAnimationScript.EndAnimation));
        ToolPieces.Animations(button.GameObject, new AnimationClip("FlushRest", length: 0.01f), press);
        flush.animationClipToPlay = press;
        return button.GameObject;
    }

    private static Transform Root(Scene scene, string name) =>
        scene.Roots.FirstOrDefault(t => t.GameObject.Name == name)
        ?? throw new InvalidOperationException($"the bedroom has no {name}");

    private static GameObject Child(Transform parent, string name) =>
        parent.Find(name)?.GameObject ?? throw new InvalidOperationException($"the bedroom's {parent.GameObject.Name} has no {name}");
}
