using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs.Kitchen;

/// <summary>A grill and the lid over its grate, and the grate's points where food cooks.</summary>
public sealed record GrillSet(SpriteRenderer Body, PlacingObjectData Grate, GrillScript Lid);

public static class Grill
{
    /// <summary>Height of the grate above where the grill stands.</summary>
    public const float GrateHeight = 1.47f;

    private const int LidOrder = Furniture.BodyOrder + 20;

    /// <summary>
    /// A kettle grill standing at <paramref name="position"/> with <paramref name="points"/> places on its
    /// grate. Its lid covers the grate; tapped, it lifts and the food sizzles and smokes until it is lowered.
    /// </summary>
    public static GrillSet Build(string name, Vector3 position, int points = 3)
    {
        var body = Decor.Picture(name, "kitchen/grill", position, Furniture.BodyOrder);
        var grate = Areas.Add(body.GameObject, new Vector2(0f, GrateHeight + 0.35f), new Vector2(2.5f, 1.3f), body,
            Areas.Row(points, 1.4f, GrateHeight - 0.05f), new[] { SoundCatalog.Clip("place_soft", name) });

        var cooking = new GameObject($"{name}Cooking", body.Transform);
        cooking.Transform.LocalPosition = new Vector3(0f, GrateHeight + 0.3f, 0f);
        KitchenEffects.Smoke(cooking, LidOrder + 5);
        KitchenEffects.Loop(cooking, "sizzle_loop", 0.55f, playWhenShown: true);
        cooking.SetActive(false);

        var lid = Decor.Picture($"{name}Lid", "kitchen/grill_lid", position + new Vector3(0f, GrateHeight - 0.22f, 0f), LidOrder);
        var box = lid.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2.5f, 1.3f);
        box.Offset = new Vector2(0f, 0.65f);
        lid.GameObject.AddComponent<SortOrderScript>();
        var script = lid.GameObject.AddComponent<GrillScript>();
        script.nextButton = cooking;
        script.openSound = SoundCatalog.Clip("lid_lift", name);
        script.closeSound = SoundCatalog.Clip("lid_down", name);
        return new GrillSet(body, grate, script);
    }
}
