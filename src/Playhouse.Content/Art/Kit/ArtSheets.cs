using System.Text;

namespace Playhouse.Content.Art;

/// <summary>
/// Which sheet of drawn art a picture is on. The shared sheet holds what every scene may show: the
/// font and the "missing" stand-in (Art/Kit), the buttons and panels (Art/Shared/Ui) and the shell
/// (Art/Shell: the loading screen, the menus' pieces, the settings, the ads). Each scene has a sheet
/// of its own with the other pictures it asks the catalogue for, wherever they are declared (its
/// room, the characters, the food and the toys it shows), so that a scene draws from two textures
/// and only the pictures of loaded scenes take memory. New pictures and folders need no list: a
/// folder under those three is shared, anything else goes where it is asked for.
/// </summary>
public static class ArtSheets
{
    public const string Shared = "shared";

    private static readonly string[] SharedHomes = { "Kit", "Shared/Ui", "Shell" };

    private static readonly Dictionary<string, int> IndexByName = Index();

    /// <summary>The shared sheet's pictures, in atlas order.</summary>
    public static IReadOnlyList<ArtPicture> SharedPictures { get; } = AtlasBuilder.AtlasPictures.Where(IsShared).ToArray();

    public static bool IsShared(ArtPicture picture)
    {
        foreach (var home in SharedHomes)
            if (picture.Home == home || picture.Home.StartsWith(home + "/", StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The place of the picture that stands in for names the kit does not have; it is on the shared sheet.</summary>
    public static int MissingIndex { get; } = IndexOf(MissingPicture.Name);

    /// <summary>A picture's place in <see cref="AtlasBuilder.AtlasPictures"/>, -1 for a name the kit does not have.</summary>
    public static int IndexOf(string name) => IndexByName.GetValueOrDefault(name, -1);

    public static ArtPicture? Find(string name) => IndexByName.TryGetValue(name, out int i) ? AtlasBuilder.AtlasPictures[i] : null;

    /// <summary>The name of a scene's own sheet: readable, safe as a file name, and distinct for distinct scene names.</summary>
    public static string OfScene(string scene)
    {
        var slug = new StringBuilder();
        foreach (char ch in scene.ToLowerInvariant())
        {
            bool plain = ch is >= 'a' and <= 'z' or >= '0' and <= '9';
            if (plain) slug.Append(ch);
            else if (slug.Length > 0 && slug[^1] != '-') slug.Append('-');
            if (slug.Length >= 40) break;
        }
        string hash = CacheFolders.Key(scene, hexDigits: 8);
        return $"scene-{slug.ToString().Trim('-')}-{hash}";
    }

    /// <summary>The pictures of <paramref name="names"/> that belong on a scene's own sheet (known, not shared), in atlas order.</summary>
    public static IReadOnlyList<ArtPicture> OwnPictures(IEnumerable<string> names)
    {
        var pictures = AtlasBuilder.AtlasPictures;
        var wanted = new bool[pictures.Count];
        foreach (var name in names)
        {
            int i = IndexOf(name);
            if (i >= 0 && !IsShared(pictures[i])) wanted[i] = true;
        }
        var own = new List<ArtPicture>();
        for (int i = 0; i < wanted.Length; i++)
            if (wanted[i]) own.Add(pictures[i]);
        return own;
    }

    private static Dictionary<string, int> Index()
    {
        var pictures = AtlasBuilder.AtlasPictures;
        var index = new Dictionary<string, int>(pictures.Count, StringComparer.Ordinal);
        for (int i = 0; i < pictures.Count; i++) index.TryAdd(pictures[i].Name, i);
        return index;
    }
}
