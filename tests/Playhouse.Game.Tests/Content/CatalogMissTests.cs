/*
 * Checks how the art and sound catalogues treat a name they do not hold, running the same steps on
 * both. MissesOf and Ask choose the catalogue by kind; any kind other than "picture" means sound.
 * The record of misses is static, so each test depends on a new TestHost starting it empty.
 */
using Playhouse.Content;
using Playhouse.Content.Art;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Diagnostics;
using Playhouse.Engine.Testing;

namespace Playhouse.Game.Tests.Content;

public class CatalogMissTests
{
    /// <summary>The art and the sound catalogue, each with a name it holds and a misspelling of it.</summary>
    public static TheoryData<string, string, string> Catalogues() => new()
    {
        { "picture", "castle/throne", "castle/thrown" },
        { "sound", "place_soft", "place_sofft" },
    };

    private static CatalogMisses MissesOf(string kind) => kind == "picture" ? ArtCatalog.Misses : SoundCatalog.Misses;

    private static string Ask(string kind, string name, string? requester = null) =>
        kind == "picture" ? ArtCatalog.Sprite(name, requester).Name : SoundCatalog.Clip(name, requester).Name;

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void AnUnknownName_GetsTheStandIn_IsRecordedWithItsFirstRequester_AndLoggedOnce(string kind, string known, string misspelt)
    {
        using var host = new TestHost();
        var warnings = new List<string>();
        host.Engine.Log.LineWritten += (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        host.Build(_ => { }, "Miss Room");
        var misses = MissesOf(kind);

        Assert.Equal(known, Ask(kind, known));
        Assert.Equal(0, misses.Count);

        Ask(kind, misspelt, "FirstAsker");
        Ask(kind, misspelt, "SecondAsker");
        // No requester is passed, so the record has to name the calling source file instead.
        string fromCode = Ask(kind, misspelt + "_too");

        var recorded = misses.All;
        Assert.Equal(new[] { misspelt, misspelt + "_too" }, recorded.Select(m => m.Name));
        Assert.Equal("FirstAsker in scene 'Miss Room'", recorded[0].Requester);
        Assert.StartsWith(nameof(CatalogMissTests) + ".cs:", recorded[1].Requester);
        // Three requests for unknown names give two warnings, because the second request for the
        // same misspelling adds neither a record nor a line.
        Assert.Equal(2, warnings.Count);
        Assert.Contains($"'{misspelt}'", warnings[0]);
        if (kind == "picture") Assert.True(ArtCatalog.Has(fromCode), "the stand-in is a real picture of the kit");

        // The same record is read again: creating another host must have emptied it.
        using var next = new TestHost();
        Assert.Equal(0, misses.Count);
    }
}
