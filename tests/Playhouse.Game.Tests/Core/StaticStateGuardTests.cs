/*
 * Guards the rule that StaticState.ResetAll returns static fields to their launch values. The
 * first test applies it to the game and content assemblies: StaticFields finds the fields, their
 * types are initialised, then Leaks changes the values, runs the reset and names what did not come
 * back. The other two tests check the guard itself against the small nested classes at the end,
 * whose right answers are known.
 */
using System.Reflection;
using Playhouse.Engine;

namespace Playhouse.Game.Tests.Core;

// Process-wide state lives in static fields; a field the reset misses leaks from one test into the
// next and from one run of the headless program into the next.
public class StaticStateGuardTests
{
    [Fact]
    public void EveryStaticOfTheGameAndTheContent_IsBackAtItsLaunchValueAfterTheReset()
    {
        using var fresh = new FreshAssemblies();
        var engine = fresh["Playhouse.Engine"];
        var game = fresh["Playhouse.Game"];
        var content = fresh["Playhouse.Content"];
        FreshAssemblies.Initialise(game);
        FreshAssemblies.Initialise(content);

        // The content's readonly collections are its art and sound kits' tables and caches, computed
        // from code and alike in every run; its writable fields are state like the game's.
        var fields = StaticFields.Of(game).Where(f => !StaticFields.HoldsImmutableData(f))
            .Concat(StaticFields.Of(content).Where(f => !f.IsInitOnly))
            .ToList();
        // Initialisation has to come before Leaks: it sets the launch values that Leaks records,
        // and a static constructor may also register the type's reset. The runtime runs each
        // initialiser once, so asking again does no harm.
        foreach (var type in fields.Select(f => f.DeclaringType!).Distinct())
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(type.TypeHandle);

        // The assembly list decides which objects held by readonly statics are opened field by
        // field, and where a class is looked for when a field's type is abstract or an interface.
        var leaks = StaticFields.Leaks(fields, fresh.ResetAll, new[] { game, engine, content });

        Assert.Empty(leaks);
        // An empty leak list would also result from finding no fields, so a minimum number of
        // writable ones is required.
        Assert.True(fields.Count(f => !f.IsInitOnly) >= 35, $"only {fields.Count} statics were found");
    }

    [Fact]
    public void TheGuard_FindsStaticsWithoutAReset_AndAResetToAnotherValue()
    {
        var types = new[] { typeof(Forgotten), typeof(ResetWrongly), typeof(ResetRightly) };
        var fields = StaticFields.Of(typeof(StaticStateGuardTests).Assembly).Where(f => types.Contains(f.DeclaringType)).ToList();
        foreach (var type in types) System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(type.TypeHandle);

        var leaks = StaticFields.Leaks(fields, StaticState.ResetAll, new[] { typeof(StaticStateGuardTests).Assembly });

        // Options is not listed because its object belongs to a framework assembly, which Leaks
        // leaves alone. The Tally entry comes from Forgotten.Taps, as ResetRightly sets its own
        // tally back to 0.
        Assert.Equal(new[] { "Forgotten.count", "Forgotten.Seen", "ResetWrongly.soundOn", "Tally field taps" },
            leaks.Select(l => l[..l.IndexOf(':')]).Order());
    }

    [Fact]
    public void ConstantsAndReadonlyImmutableData_AreNoState_ButReadonlyCollectionsAre()
    {
        var exempt = StaticFields.Of(typeof(Tables).Assembly).Where(f => f.DeclaringType == typeof(Tables))
            .ToDictionary(f => f.Name, StaticFields.HoldsImmutableData);

        // Count is absent because literals are skipped. ByName passes on its declared read-only
        // type, although a Dictionary is behind it; Pairs and Scratch fail because their declared
        // classes have writable fields.
        Assert.Equal(new Dictionary<string, bool>
        {
            ["Names"] = true, ["Origin"] = true, ["Rows"] = true, ["ByName"] = true, ["Pairs"] = false, ["Scratch"] = false,
        }, exempt);
    }

    private static class Forgotten
    {
        public static int count = 0;
        public static readonly List<string> Seen = new();
        public static readonly Tally Taps = new();
        public static readonly System.Text.Json.JsonSerializerOptions Options = new() { WriteIndented = true };   // configuration
    }

    private sealed class Tally
    {
        public int taps;
    }

    private static class ResetWrongly
    {
        public static bool soundOn = true;
        /// <summary>
        /// Leaks turns true into false and this reset also leaves false, so the field is reported
        /// although a reset ran for it.
        /// </summary>
        static ResetWrongly() => StaticState.Register(() => soundOn = false);
    }

    private static class ResetRightly
    {
        public static string? lastScene;
        public static readonly Dictionary<string, int> Visits = new();
        public static readonly Tally Taps = new();

        static ResetRightly() => StaticState.Register(() =>
        {
            // Each line restores the launch value in place; the readonly collection and tally can
            // only be emptied, not replaced.
            lastScene = null;
            Visits.Clear();
            Taps.taps = 0;
        });
    }

    private static class Tables
    {
        public const int Count = 2;
        public static readonly string[] Names = { "a", "b" };
        public static readonly System.Numerics.Vector2 Origin = new(1, 2);
        public static readonly (string Name, int Order)[] Rows = { ("a", 1) };
        public static readonly IReadOnlyDictionary<string, int> ByName = new Dictionary<string, int>();
        public static readonly Dictionary<string, int> Pairs = new();
        public static readonly List<object> Scratch = new();
    }
}
