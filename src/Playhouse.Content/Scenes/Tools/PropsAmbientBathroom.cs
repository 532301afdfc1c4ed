/*
 * Lays out a bathroom for trying out its props, each made of still pictures plus a tappable or
 * droppable part. Build puts up the tiles, then the basin, shower and toilet, which do not depend
 * on one another. Taps and shower knob are handed the particle systems they control. The toilet's
 * area accepts the teddy, which is returned so that the caller can treat it like the scene's other
 * movable things.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Tools.PropsAmbientScene;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>The tool scene's bathroom corner: washbasin with hot and cold taps, shower, toilet and a teddy to sit on it.</summary>
internal static class PropsAmbientBathroom
{
    private const float TapScale = 0.85f;
    /// <summary>
    /// Added to a tap's position as it is, without TapScale, so a change of scale needs a new
    /// measurement here.
    /// </summary>
    private static readonly Vector2 SpoutMouth = new(0.31f, -0.36f);
    // Long enough for a drop to fall into the basin, where the bowl hides it.
    private const float BasinFall = 0.28f;

    /// <summary>Builds the corner; gives back the teddy, which stands on the floor.</summary>
    public static Interactable Build()
    {
        Decor.Picture("BathroomWall", "bathroom/tiles", new Vector3(-6f, FloorY, 0f), WallOrder, scale: 1.15f);
        Basin();
        Shower();
        return Toilet();
    }

    private static void Basin()
    {
        Decor.Picture("Washbasin", "bathroom/sink", new Vector3(-7.55f, FloorY, 0f), 0, scale: 0.9f);

        var hot = ToolPieces.Tappable<HotFaucetScript>("HotTap", "bathroom/faucet_hot", new Vector3(-8.3f, -1.4f, 0f), 2, TapScale);
        // Order -1 draws the water behind the basin, which has order 0. The mouth works out at
        // (-7.99, -1.76).
        hot.waterPS = ToolPieces.Water("HotWater", Mouth(hot.Transform), -1, seconds: BasinFall);
        hot.waterSound = ToolPieces.OwnSound(hot.GameObject, "water_loop");
        // Placed by hand close to the hot tap's mouth; if the tap moves, this has to be moved too.
        var steam = ToolPieces.Particles("Steam", "fx/steam", new Vector3(-8f, -1.8f, 0f), 3);
        steam.RateOverTime = 5f;
        steam.StartLifetime = new FloatRange(1f, 1.6f);
        steam.StartSpeed = new FloatRange(0.3f, 0.6f);
        steam.StartSize = new FloatRange(0.3f, 0.55f);
        steam.ConeAngle = 20f;
        steam.ShapeRadius = 0.15f;
        steam.StartColor = Color.White.WithAlpha(0.8f);
        hot.steamPS = steam;

        var cold = ToolPieces.Tappable<ColdFaucetScript>("ColdTap", "bathroom/faucet_cold", new Vector3(-7.3f, -1.4f, 0f), 2, TapScale);
        cold.waterPS = ToolPieces.Water("ColdWater", Mouth(cold.Transform), -1, seconds: BasinFall);
        cold.waterSound = ToolPieces.OwnSound(cold.GameObject, "water_loop");
    }

    /// <summary>
    /// Both taps use the same offset, so their pictures must have the spout in the same place.
    /// </summary>
    private static Vector3 Mouth(Transform tap) => tap.Position + new Vector3(SpoutMouth, 0f);

    private static void Shower()
    {
        Decor.Picture("ShowerHead", "bathroom/shower_head", new Vector3(-5.05f, 1.15f, 0f), 1);
        Decor.Picture("ShowerTray", "bathroom/shower_tray", new Vector3(-4.75f, FloorY, 0f), 0, scale: 0.9f);
        // The plate and the knob share position and scale, with the knob one order higher; change
        // them together.
        Decor.Picture("ShowerKnobPlate", "bathroom/shower_plate", new Vector3(-6.15f, -0.2f, 0f), 1, scale: 0.75f);

        var knob = ToolPieces.Tappable<ShowerScript>("ShowerKnob", "bathroom/shower_knob", new Vector3(-6.15f, -0.2f, 0f), 2, 0.75f);
        knob.tappingSound = PropsAmbientScene.Clip("knob_squeak", knob.Name);
        ToolPieces.OwnSound(knob.GameObject, "shower_loop");
        // Falls from below the shower head and, at order -1, behind the tray. The ranges set next
        // replace those the helper gave: 0.6 seconds at 2.2 to 0.7 at 2.8 carry a drop about 1.3
        // to 2 units, gravity aside.
        var spray = ToolPieces.Water("ShowerWater", new Vector3(-4.64f, -0.3f, 0f), -1, width: 0.28f, rate: 70f);
        spray.StartLifetime = new FloatRange(0.6f, 0.7f);
        spray.StartSpeed = new FloatRange(2.2f, 2.8f);
        spray.ConeAngle = 10f;
        knob.showerPS = spray;
    }

    private static Interactable Toilet()
    {
        var toilet = Decor.Picture("Toilet", "bathroom/toilet", new Vector3(-2.95f, FloorY, 0f), 0, scale: 0.85f);
        var lid = Decor.Picture("ToiletSeat", "bathroom/toilet_lid", new Vector3(-2.95f, FloorY + 0.85f, 0f), 1, scale: 0.85f);
        // The lid has a trigger of its own, apart from the toilet's area that receives the teddy.
        lid.GameObject.AddComponent<Engine.Physics.BoxCollider2D>().IsTrigger = true;

        // The area belongs to the toilet object but is given the lid as its picture; the same lid
        // goes to the handler below.
        var seat = Areas.Add(toilet.GameObject, new Vector2(0f, 1f), new Vector2(1.6f, 1.3f), lid,
            new[] { new Vector2(0f, 0.95f) }, new[] { PropsAmbientScene.Clip("place_soft", "Toilet") });
        toilet.GameObject.AddComponent<ToiletHandler>().toiletSeat = lid.GameObject;

        var teddy = Draggables.Draggable("Teddy", "toys/teddy_bear", new Vector3(-1.55f, FloorY - 0.4f, 0f), new[] { seat.Collider() });
        // The teddy starts on the floor and not on a point of an area, so its state is set by
        // hand.
        teddy.isOnGround = true;
        return teddy;
    }
}
