namespace Playhouse.Game.Core;

/// <summary>
/// The game's scenes by number, and their exact names: the one list of them. Scene builders register
/// against these numbers, and scenes are loaded by number, so a scene's number is its place here.
/// </summary>
public static class SceneCatalogue
{
    public const int MainMenu = 0;
    public const int Selection = 1;
    public const int Castle = 2;
    public const int Stable = 3;
    public const int Bedroom = 4;
    public const int Orchestra = 5;
    public const int MermaidRoom = 6;
    public const int Ship = 7;
    public const int Island = 8;
    public const int FirstRoom = Castle;
    public const int LastRoom = Island;
    public const int MinigameSelection = 9;
    public const int PictureGame = 10;
    public const int MemoryMatching = 11;
    public const int ImageMemory = 12;
    public const int HorseGame = 13;

    public const string LoadingSceneName = "LoadingScene";

    /// <summary>
    /// The scene the program opens first: the loading screen, which goes on to the scene numbered
    /// <c>LoadingScene.SceneNumber</c>, 0 at the start of a run: the main menu.
    /// </summary>
    public const string StartSceneName = LoadingSceneName;

    private static readonly string[] Names =
    {
        "1. Main Menu Scene", "2. Selection Scene", "3. Castle Scene", "4. Stable Scene", "5. Bedroom Scene",
        "6. Orchastra Scene", "7. Little Mermaid Room Scene", "8. Ship Scene", "9. Island Scene",
        "10. Minigame Selection Scene", "11. Picture Game Scene", "12. Memory Matching Game",
        "13. Image Memory Scene", "14. Horse Game Scene",
    };

    public static int Count => Names.Length;

    public static IReadOnlyList<string> SceneNames => Names;

    /// <summary>The exact name of scene <paramref name="number"/>, or null outside 0..13.</summary>
    public static string? NameOf(int number) => number >= 0 && number < Names.Length ? Names[number] : null;

    public static bool IsRoom(int number) => number is >= FirstRoom and <= LastRoom;

    /// <summary>The number of the room scene called <paramref name="sceneName"/>; null for any other name.</summary>
    public static int? RoomNumberOf(string? sceneName)
    {
        for (int i = FirstRoom; i <= LastRoom; i++)
            if (Names[i] == sceneName) return i;
        return null;
    }
}
