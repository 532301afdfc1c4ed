using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// Opens a group of food dispensers again once their serving tray is empty. A dispenser grouped under
/// "AllFoods" stays shut after it has handed something out; here the child takes the food off the tray
/// before the next one comes. Lives on the "AllFoods" object; its children are the dispensers.
/// </summary>
public sealed class FoodGroupReopener : Component
{
    public PlacingObjectData? tray;

    public override void Update()
    {
        if (tray == null) return;
        foreach (var point in tray.arrayOfPoints)
            if (point.ChildCount > 0) return;
        var group = Transform;
        for (int i = 0; i < group.ChildCount; i++)
        {
            var collider = group.GetChild(i).GameObject.GetComponent<Collider2D>();
            if (collider != null && !collider.Enabled) collider.Enabled = true;
        }
    }
}
