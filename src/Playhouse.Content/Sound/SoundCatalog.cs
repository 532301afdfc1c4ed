using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Playhouse.Engine.Audio;

namespace Playhouse.Content.Sound;

/// <summary>
/// Every sound of the game by name. Clips know their length at once; their samples are only
/// synthesised when a host asks for them (or <see cref="SoundCache.Prepare"/> hands them over).
/// </summary>
public static class SoundCatalog
{
    public const int SampleRate = Dsp.Rate;

    /// <summary>Length of the stand-in returned for a name the catalogue does not know.</summary>
    public const float MissingClipLength = 0.05f;

    private static readonly ClipRecipe[] Recipes = UiSounds.All()
        .Concat(InteractionSounds.All())
        .Concat(KitchenSounds.All())
        .Concat(KitchenPropSounds.All())
        .Concat(NatureSounds.All())
        .Concat(HouseholdSounds.All())
        .Concat(InstrumentNotes.All())
        .Concat(InstrumentLoops.All())
        .Concat(BassDrumLoop.All())
        .Concat(GameSounds.All())
        .Concat(CharacterSounds.All())
        .Concat(StableSounds.All())
        .Concat(Tunes.All())
        .Concat(PropSounds.All())
        .Concat(MinigameSounds.All())
        .Concat(CoinSounds.All())
        .Concat(PuzzleAndPictureSounds.All())
        .Concat(HorseRunnerSounds.All())
        .Concat(SeaSounds.All())
        .Concat(BeachSounds.All())
        .ToArray();

    private static readonly Dictionary<string, ClipRecipe> RecipesByName = Recipes.ToDictionary(r => r.Name);

    private static readonly Dictionary<string, AudioClip> Clips = Recipes.ToDictionary(
        r => r.Name, r => new AudioClip(r.Name, r.Length, SampleRate, r.Render));

    private static readonly ConcurrentDictionary<string, AudioClip> Missing = new();

    private static readonly AudioClip[] AllClips = Recipes.Select(r => Clips[r.Name]).ToArray();

    /// <summary>All catalogued clips, in a stable order.</summary>
    public static IReadOnlyList<AudioClip> All => AllClips;

    public static bool Has(string name) => Clips.ContainsKey(name);

    /// <summary>Sound names asked for since the start that the catalogue does not hold.</summary>
    public static CatalogMisses Misses { get; } = new("sound");

    /// <summary>
    /// The clip for <paramref name="name"/>; an unknown name gives a short silent clip so play never fails,
    /// and is recorded with <paramref name="requester"/> (the calling line when not given).
    /// </summary>
    public static AudioClip Clip(string name, string? requester = null,
        [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0)
    {
        if (Clips.TryGetValue(name, out var clip)) return clip;
        Misses.Record(name, requester, callerFile, callerLine);
        return Missing.GetOrAdd(name, Silent);
    }

    /// <summary>Effect, jingle or loop; unknown names count as effects.</summary>
    public static SoundKind KindOf(string name) =>
        RecipesByName.TryGetValue(name, out var r) ? r.Kind : SoundKind.Effect;

    public static bool IsLoop(string name) => KindOf(name) == SoundKind.Loop;

    /// <summary>Name of an instrument note, e.g. <c>NoteName("piano", "c4")</c> → <c>note_piano_c4</c>.</summary>
    public static string NoteName(string instrument, string note) => $"note_{instrument}_{note}";

    internal static IReadOnlyList<ClipRecipe> AllRecipes => Recipes;

    private static AudioClip Silent(string name)
    {
        int n = Dsp.Samples(MissingClipLength);
        return new AudioClip(name, MissingClipLength, SampleRate, () => new float[n]);
    }
}
