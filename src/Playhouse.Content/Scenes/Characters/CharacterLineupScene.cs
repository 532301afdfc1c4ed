/*
 * Builds a scene with a main camera and one undraggable character for each look in CharacterCast's
 * two lists, spaced evenly in a row centred on x = 0.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Characters;

/// <summary>Every character of the house side by side, blinking and breathing: a tool scene for looking at them.</summary>
public static class CharacterLineupScene
{
    public const string Name = "characters";

    [SceneBuilder(Name)]
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = GameTags.MainCamera };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().BackgroundColor = Color.Hex("#EDE6F2");

        var everyone = CharacterCast.Castle.Concat(CharacterCast.Bedroom).ToList();
        // Each character stands in the middle of its own slot of a 16.5-wide row: nine give slots
        // of about 1.83, with centres from about -7.33 to 7.33.
        float spacing = 16.5f / everyone.Count;
        for (int i = 0; i < everyone.Count; i++)
        {
            var c = CharacterBuilder.Build(everyone[i], null, new Vector3(-8.25f + spacing * (i + 0.5f), -2.5f, 0f), SortingLayerNames.DefaultLayer);
            c.isAllowToDrag = false;
        }
    }
}
