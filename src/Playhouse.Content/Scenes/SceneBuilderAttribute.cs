namespace Playhouse.Content.Scenes;

/// <summary>
/// Marks a static <c>void Build(Scene scene)</c> method as the builder of a scene of the game.
/// <see cref="Number"/> is the scene's number in the build list (-1 for tool scenes such as the
/// art sheet, which are registered after the game's scenes).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneBuilderAttribute : Attribute
{
    public string Name { get; }
    public int Number { get; }

    public SceneBuilderAttribute(string name, int number = -1)
    {
        Name = name;
        Number = number;
    }
}
