using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Platform;

/// <summary>
/// The project's engine settings the game relies on: its physics layers and sorting layers.
/// Called once by the desktop program before the first scene, and by tests; calling it again is harmless.
/// </summary>
public static class ProjectSettings
{
    /// <summary>Sorting layers in drawing order, back to front.</summary>
    public static readonly string[] SortingLayerOrder =
    {
        SortingLayerNames.Default, SortingLayerNames.DefaultLayer, SortingLayerNames.CharacterLayer,
        SortingLayerNames.DragLayer, SortingLayerNames.UILayer,
    };

    public static void Apply()
    {
        Layers.Define(PhysicsLayerNames.InteractableObjectIndex, PhysicsLayerNames.InteractableObject);
        Layers.Define(Props.PropLayers.TappableObjectIndex, Props.PropLayers.TappableObject);
        foreach (var name in SortingLayerOrder) SortingLayers.Add(name);
    }
}
