using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Playhouse.Engine.Rendering;

namespace Playhouse.Content.Art;

/// <summary>
/// Every picture of the game by name. Sprites come straight from the catalogue's sizes, so headless runs
/// and tests get correct sprites without drawing anything. Unknown names get the "missing" picture and
/// are recorded in <see cref="Misses"/>.
/// </summary>
public static class ArtCatalog
{
    private static readonly Dictionary<string, ArtPicture> ByName;
    private static readonly ConcurrentDictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    public static IReadOnlyList<ArtPicture> All { get; }

    /// <summary>Picture names asked for since the start that the catalogue does not hold.</summary>
    public static CatalogMisses Misses { get; } = new("picture");

    /// <summary>The pictures each scene asked for (by their names; a miss counts as the missing picture).</summary>
    public static SceneAsks Asks { get; } = new();

    /// <summary>Category names in catalogue order.</summary>
    public static IReadOnlyList<string> Categories { get; }

    static ArtCatalog()
    {
        var all = new List<ArtPicture> { MissingPicture.Picture };
        all.AddRange(CastleHallBackground.Pictures());
        all.AddRange(CastleFurnitureArt.Pictures());
        all.AddRange(CastleDecorArt.Pictures());
        all.AddRange(CastlePropArt.Pictures());
        all.AddRange(TablewareArt.Pictures());
        all.AddRange(FoodArt.Pictures());
        all.AddRange(CookingArt.Pictures());
        all.AddRange(ToyArt.Pictures());
        all.AddRange(BalloonArt.Pictures());
        all.AddRange(UiArt.Pictures());
        all.AddRange(ParticleArt.Pictures());
        all.AddRange(CharacterArt.Pictures());
        all.AddRange(CharacterExtrasArt.Pictures());
        all.AddRange(StableCharactersArt.Pictures());
        all.AddRange(SeaCharactersArt.Pictures());
        all.AddRange(CharacterBarArt.Pictures());
        all.AddRange(AnimalArt.Pictures());
        all.AddRange(StableArt.Pictures());
        all.AddRange(StablePropsArt.Pictures());
        all.AddRange(StableRoomArt.Pictures());
        all.AddRange(BedroomArt.Pictures());
        all.AddRange(BedroomBackground.Pictures());
        all.AddRange(BedroomFurnitureArt.Pictures());
        all.AddRange(ShipArt.Pictures());
        all.AddRange(IslandArt.Pictures());
        all.AddRange(IceCreamStandArt.Pictures());
        all.AddRange(IslandPropsArt.Pictures());
        all.AddRange(BeachToyArt.Pictures());
        all.AddRange(SwimwearArt.Pictures());
        all.AddRange(MermaidArt.Pictures());
        all.AddRange(MermaidFurnitureArt.Pictures());
        all.AddRange(MermaidItemArt.Pictures());
        all.AddRange(ShipDeckArt.Pictures());
        all.AddRange(ShipItemArt.Pictures());
        all.AddRange(ChestArt.Pictures());
        all.AddRange(OrchestraArt.Pictures());
        all.AddRange(OrchestraStageArt.Pictures());
        all.AddRange(OrchestraRoomArt.Pictures());
        all.AddRange(OrchestraCurtainArt.Pictures());
        all.AddRange(ShellArt.Pictures());
        all.AddRange(BathroomArt.Pictures());
        all.AddRange(BedroomAmbientArt.Pictures());
        all.AddRange(BathroomCornerArt.Pictures());
        all.AddRange(BedroomPropsArt.Pictures());
        all.AddRange(StableWaterArt.Pictures());
        all.AddRange(SkyArt.Pictures());
        all.AddRange(AmbientParticleArt.Pictures());
        all.AddRange(MenuArt.Pictures());
        all.AddRange(MinigameArt.Pictures());
        all.AddRange(StableBackground.Pictures());
        all.AddRange(OrchestraBackground.Pictures());
        all.AddRange(MermaidBackground.Pictures());
        all.AddRange(ShipBackground.Pictures());
        all.AddRange(IslandBackground.Pictures());
        all.AddRange(MainMenuBackground.Pictures());
        all.AddRange(MainMenuTitleArt.Pictures());
        all.AddRange(SelectionBackground.Pictures());
        all.AddRange(MinigameSelectionBackground.Pictures());
        all.AddRange(RoomThumbnailArt.Pictures());
        all.AddRange(CoinArt.Pictures());
        all.AddRange(ImageMemoryArt.Pictures());
        all.AddRange(PictureGameArt.Pictures());
        all.AddRange(AlarmClockArt.Pictures());
        all.AddRange(HorseRunnerArt.Pictures());
        All = all;
        ByName = new Dictionary<string, ArtPicture>(all.Count, StringComparer.Ordinal);
        foreach (var p in all) ByName.TryAdd(p.Name, p);
        Categories = all.Select(p => p.Category).Distinct().ToArray();
    }

    public static bool Has(string name) => ByName.ContainsKey(name);

    public static ArtPicture? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>
    /// The sprite of the named picture (cached), or the missing picture's sprite for an unknown name, which
    /// is recorded with <paramref name="requester"/> (the object that wants it; the calling line when not given).
    /// </summary>
    public static Sprite Sprite(string name, string? requester = null,
        [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0)
    {
        if (ByName.ContainsKey(name))
        {
            Asks.RecordForActiveScene(name);
            return Sprites.GetOrAdd(name, n => ByName[n].ToSprite());
        }
        Misses.Record(name, requester, callerFile, callerLine);
        Asks.RecordForActiveScene(MissingPicture.Name);
        return Sprites.GetOrAdd(MissingPicture.Name, n => ByName[n].ToSprite());
    }

    public static IEnumerable<ArtPicture> InCategory(string category) => All.Where(p => p.Category == category);
}
