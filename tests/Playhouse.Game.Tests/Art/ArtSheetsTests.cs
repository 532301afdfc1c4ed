using Playhouse.Content.Art;
using Playhouse.Content.Scenes;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;

namespace Playhouse.Game.Tests.Art;

/// <summary>Which pictures go on the shared sheet and which on a scene's own, and that a scene's own sheet holds all it shows.</summary>
public class ArtSheetsTests
{
    [Theory]
    [InlineData("fx/missing", "Kit", true)]
    [InlineData("ui/panel", "Shared/Ui", true)]
    [InlineData("shell/loading_background", "Shell", true)]
    [InlineData("menu/switch_sound_on", "Shell", true)]
    [InlineData("menu/title_0", "Rooms/MainMenu", false)]   // only the main menu shows its title
    [InlineData("castle/throne", "Rooms/Castle", false)]
    [InlineData("food/apple", "Shared/Food", false)]
    public void Pictures_know_the_kits_folder_they_are_declared_in_which_says_whether_they_are_shared(string name, string home, bool shared)
    {
        var picture = ArtSheets.Find(name)!;
        Assert.Equal(home, picture.Home);
        Assert.Equal(shared, ArtSheets.IsShared(picture));
    }

    [Fact]
    public void Every_picture_and_glyph_is_declared_in_a_folder_of_the_kit_and_the_font_is_shared()
    {
        Assert.Empty(AtlasBuilder.AtlasPictures.Where(p => p.Home == "").Select(p => p.Name));
        Assert.All(GlyphFont.Pictures, g => Assert.True(ArtSheets.IsShared(g), g.Name));
        Assert.Equal(AtlasBuilder.AtlasPictures.Where(ArtSheets.IsShared), ArtSheets.SharedPictures);
    }

    [Fact]
    public void Every_scene_has_a_sheet_name_of_its_own_that_is_safe_as_a_file_name()
    {
        using var host = new TestHost();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        var names = host.Engine.Scenes.BuildList.Select(d => ArtSheets.OfScene(d.Name)).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches("^scene-[a-z0-9-]+$", n));
        Assert.NotEqual(ArtSheets.OfScene("1. Main Menu Scene"), ArtSheets.OfScene("1 main menu scene"));
    }

    /// <summary>
    /// The promise a scene's own sheet rests on: what a scene shows is on the shared sheet or was asked
    /// for from the catalogue while the scene was the active one (most of it while it was built), so
    /// the sheet made from its asks before its first frame holds all of it.
    /// </summary>
    [Fact]
    public void Every_scene_shows_only_shared_pictures_and_pictures_it_asked_for()
    {
        List<string> names;
        using (var lister = new TestHost())
        {
            ContentScenes.RegisterAll(lister.Engine.Scenes);
            names = lister.Engine.Scenes.BuildList.Select(d => d.Name).ToList();
        }
        var problems = new List<string>();
        foreach (var name in names)
        {
            using var host = new TestHost();
            ProjectSettings.Apply();
            AnalyticsService.Sink = new MemoryAnalyticsSink();
            ContentScenes.RegisterAll(host.Engine.Scenes);
            host.Load(name);
            problems.AddRange(Unasked(host, name, frames: 120).Select(p => $"{name}: {p}"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void The_main_menu_reached_through_the_loading_screen_shows_only_shared_pictures_and_its_own()
    {
        using var host = new TestHost();
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        host.Load(SceneCatalogue.LoadingSceneName);
        string menu = SceneCatalogue.NameOf(SceneCatalogue.MainMenu)!;
        for (int i = 0; i < 600 && host.ActiveScene.Name != menu; i++) host.Step();
        Assert.Equal(menu, host.ActiveScene.Name);
        Assert.Empty(Unasked(host, menu, frames: 120));
    }

    private static IEnumerable<string> Unasked(TestHost host, string scene, int frames)
    {
        var unasked = new SortedSet<string>(StringComparer.Ordinal);
        for (int f = 0; f < frames; f++)
        {
            host.Step();
            var asked = ArtCatalog.Asks.Of(host.ActiveScene.Name).ToHashSet();
            foreach (ref readonly var item in host.Engine.Rendering.BuildDrawList().Items)
            {
                if (item.Sprite == null || item.Kind is not (DrawKind.Sprite or DrawKind.Image)) continue;
                var picture = ArtSheets.Find(item.Sprite.Name);
                if (picture != null && !ArtSheets.IsShared(picture) && !asked.Contains(picture.Name) && host.ActiveScene.Name == scene)
                    unasked.Add(picture.Name);
            }
        }
        return unasked;
    }
}
