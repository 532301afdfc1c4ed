using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Engine;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>
/// The great hall's simple props: curtains drawn over the windows that open on a tap, the garden door,
/// the wall clock, the two chandeliers lit by their pull cords, and an egg pan over the fireplace's fire
/// with a bowl of eggs beside it.
/// </summary>
internal static class CastleAmbient
{
    private const int WallOrder = -60;
    private const int HangingOrder = -40;
    private const float CordBesideChandelier = 1.35f;
    private const float PanScale = 0.75f;

    public static void Build(CastleFurniture f, List<Interactable> items)
    {
        for (int i = 0; i < WindowXs.Count; i++)
        {
            var curtains = Decor.Picture($"Curtains_{i + 1}", "castle/curtains_closed", new Vector3(WindowXs[i], WindowY, 0f), WallOrder);
            AmbientProps.Curtains(curtains, "castle/curtains_closed", "castle/curtains_open",
                closedBox: new Vector2(3f, 4.4f), openLeftBox: new Vector2(0.9f, 4.4f), openLeftOffset: new Vector2(-1.1f, 0f));
        }

        AmbientProps.Door("Door", "castle/door_closed", "castle/door_open", new Vector3(DoorX, FloorTop - 0.08f, 0f), WallOrder, 1f,
            (new Vector2(2.2f, 3.7f), new Vector2(0f, 1.95f)), (new Vector2(0.9f, 3.5f), new Vector2(-0.75f, 1.9f)));

        // Ten past ten: the hands smile.
        // a little below the wall pictures' line, so that the coin counter never hides its top
        var clock = Decor.Picture("Clock", "castle/clock_face", new Vector3(SmallThroneLeftX - 0.4f, WallPictureY - 0.3f, 0f), WallOrder);
        var hour = Decor.Picture("HourHand", "castle/clock_hour_hand", Vector3.Zero, WallOrder + 1, clock.Transform);
        hour.Transform.LocalRotation = 60f;
        var minute = Decor.Picture("MinuteHand", "castle/clock_minute_hand", Vector3.Zero, WallOrder + 2, clock.Transform);
        minute.Transform.LocalRotation = -60f;
        AmbientProps.Clock(clock, hour, minute);

        Chandelier("ChandelierLeft", FireplaceX);
        Chandelier("ChandelierRight", TableX);

        items.AddRange(EggPanOverTheFire(f));
    }

    /// <summary>A chandelier that starts unlit, with the pull cord beside it that lights it.</summary>
    private static void Chandelier(string name, float x)
    {
        var chandelier = Decor.Picture(name, "castle/chandelier_off", new Vector3(x, ChandelierY, 0f), HangingOrder);
        var light = new GameObject(name + "Light", chandelier.Transform);
        AmbientProps.Glow(name + "Glow", light.Transform, new Vector3(0f, -1.3f, 0f), 4.2f, HangingOrder - 1, 0.6f);
        Decor.Picture(name + "Lit", "castle/chandelier_on", Vector3.Zero, HangingOrder + 1, light.Transform);
        AmbientProps.PullCord(name.Replace("Chandelier", "ChandelierCord"), new Vector3(x + CordBesideChandelier, ChandelierY + 0.3f, 0f), light,
            HangingOrder + 2, 0.85f);
    }

    /// <summary>
    /// A small pan standing over the fireplace's logs, its eggs in a bowl at the fireplace's foot, in front of
    /// its marble: out on the floor, whatever lands beside the bowl would hide the eggs.
    /// </summary>
    private static IEnumerable<Interactable> EggPanOverTheFire(CastleFurniture f)
    {
        var plates = f.Table.Plates.Select(p => p.Collider()).Append(f.Table.Top.Collider()).Append(f.Bin.Collider());
        var pan = EggPan.Build("EggPan", new Vector3(FireplaceX, FurnitureLine + 0.18f, 0f), new Vector3(FireplaceX + 2.15f, FurnitureLine - 0.02f, 0f),
            plates, campfire: false, scale: PanScale, bowlOrder: Furniture.BodyOrder + 6);
        // it fries while the fireplace burns
        pan.Frying.fire = f.Mantel.Transform.Find("Flames")!.GameObject;
        return pan.Eggs.Append(pan.FriedEggTemplate);
    }
}
