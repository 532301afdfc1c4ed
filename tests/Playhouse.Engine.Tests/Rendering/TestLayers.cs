using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Tests.Rendering;

/// <summary>Sorting layers after "Default", back to front, added as a game adds its own at start-up (after the host's reset).</summary>
internal static class TestLayers
{
    public static readonly string[] Names = { "Default_Layer", "Character_Layer", "Drag_Layer", "UI_Layer" };

    public static void Add()
    {
        foreach (var name in Names) SortingLayers.Add(name);
    }
}
