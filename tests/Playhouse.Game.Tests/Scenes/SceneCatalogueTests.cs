/*
 * Holds the scene builders, as registered and as discovered, against the game's catalogue of scene
 * names, so that number, name and build method agree.
 */
using Playhouse.Content.Scenes;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Scenes;

// Scenes are loaded by number: a builder whose number and name drift apart sends a child to the wrong room.
public class SceneCatalogueTests
{
    [Fact]
    public void TheBuildList_HoldsTheCatalogueInNumberOrder_ThenTheLoadingScreen()
    {
        using var host = new TestHost();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        var names = host.Engine.Scenes.BuildList.Select(d => d.Name).ToList();

        // The first Count + 1 entries are compared in order, the last of them being the loading
        // screen; later entries need no more than a name of their own.
        Assert.Equal(SceneCatalogue.SceneNames.Append(SceneCatalogue.LoadingSceneName), names.Take(SceneCatalogue.Count + 1));
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void EveryNumberedBuilder_IsTheOneLoadedByItsNumber_UnderTheCatalogueName()
    {
        using var host = new TestHost();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        var numbered = ContentScenes.Discover().Where(b => b.Scene.Number != SceneBuilderAttribute.NoNumber).ToList();

        Assert.NotEmpty(numbered);
        // Two builders claiming number 3 would leave fewer distinct numbers than builders.
        Assert.Equal(numbered.Count, numbered.Select(b => b.Scene.Number).Distinct().Count());
        foreach (var (scene, build) in numbered)
        {
            Assert.InRange(scene.Number, 0, SceneCatalogue.Count - 1);
            // The scene number is used as the list index, so the builder numbered 3 has to sit at
            // position 3.
            var loaded = host.Engine.Scenes.BuildList[scene.Number];
            Assert.Equal(SceneCatalogue.NameOf(scene.Number), loaded.Name);
            // The name alone could match while another builder's method stood behind it.
            Assert.Equal(build.Method, loaded.Build.Method);
        }
    }

    [Fact]
    public void BuildersWithoutANumber_DoNotTakeTheNameOfACatalogueScene()
    {
        var named = ContentScenes.Discover().Where(b => b.Scene.Number == SceneBuilderAttribute.NoNumber);
        Assert.All(named, b => Assert.DoesNotContain(b.Scene.Name, SceneCatalogue.SceneNames));
    }

    [Fact]
    public void TheStartScene_HasABuilder()
    {
        Assert.True(ContentScenes.HasBuilder(SceneCatalogue.StartSceneName));
    }
}
