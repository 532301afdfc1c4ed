using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes;

/// <summary>
/// Marks a static <c>void Build(Scene scene)</c> method as the builder of a scene. A scene of the game
/// is named by its number in the <see cref="SceneCatalogue"/>, which also gives its name; any other
/// scene (the loading screen, tool scenes such as the art sheet) by its name, and has no number.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneBuilderAttribute : Attribute
{
    public const int NoNumber = -1;

    /// <summary>The scene's name: the catalogue's for a numbered scene.</summary>
    public string Name { get; }

    /// <summary>The scene's number in the catalogue, or <see cref="NoNumber"/>.</summary>
    public int Number { get; }

    public SceneBuilderAttribute(int number)
    {
        Number = number;
        Name = SceneCatalogue.NameOf(number) ?? $"scene {number}";
    }

    public SceneBuilderAttribute(string name)
    {
        Number = NoNumber;
        Name = name;
    }
}
