/*
 * Checks the catalogue of synthesised sounds by measuring the samples themselves. ClipNames feeds
 * each catalogued clip to the theories, so a new clip is tested as soon as it is listed. Those
 * theories cover length, peak, clean edges or loop seams, and shared loudness; others cover
 * naming, repeatable synthesis and the pitch order of instrument notes. The private helpers at the
 * end do the measuring and work on plain sample arrays.
 */
using System.Text.RegularExpressions;
using Playhouse.Content.Sound;

namespace Playhouse.Game.Tests.Sound;

public class SoundCatalogTests
{
    /// <summary>
    /// Passes names, not clips, so each case is reported by name and the test fetches the clip
    /// itself.
    /// </summary>
    public static TheoryData<string> ClipNames()
    {
        var data = new TheoryData<string>();
        foreach (var clip in SoundCatalog.All) data.Add(clip.Name);
        return data;
    }

    [Fact]
    public void Names_are_unique_lowercase_identifiers()
    {
        var names = SoundCatalog.All.Select(c => c.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // A name starts with a letter, then has lowercase letters, digits or underscores:
        // "note_piano_c4" passes, "4_bell" does not.
        Assert.All(names, n => Assert.Matches(new Regex("^[a-z][a-z0-9_]*$"), n));
    }

    [Theory]
    [InlineData("button_click"), InlineData("boop"), InlineData("coin"), InlineData("cheer"), InlineData("win_jingle")]
    [InlineData("place_click"), InlineData("trash_drop"), InlineData("cuckoo"), InlineData("munch"), InlineData("water_loop")]
    [InlineData("horse_neigh"), InlineData("horse_gallop_loop"), InlineData("wave_loop"), InlineData("bg_tune"), InlineData("menu_tune")]
    [InlineData("note_piano_c4"), InlineData("note_marimba_c5"), InlineData("note_bell_g4"), InlineData("note_xylophone_e4")]
    [InlineData("violin_loop"), InlineData("drum_loop")]
    public void Clips_the_game_relies_on_are_catalogued(string name) => Assert.True(SoundCatalog.Has(name), name);

    [Fact]
    public void Unknown_name_gives_a_short_silent_clip()
    {
        // An unknown name must not throw or return null: the caller gets a playable clip whose
        // samples are all zero.
        var clip = SoundCatalog.Clip("no_such_sound");
        Assert.False(SoundCatalog.Has("no_such_sound"));
        Assert.Equal(SoundCatalog.MissingClipLength, clip.Length);
        Assert.NotEmpty(clip.Samples);
        Assert.All(clip.Samples, s => Assert.Equal(0f, s));
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_matches_its_length_is_audible_and_has_no_edge_click(string name)
    {
        var clip = SoundCatalog.Clip(name);
        var s = clip.Samples;

        Assert.Equal(SoundCatalog.SampleRate, clip.SampleRate);
        // Length is in seconds, so length times rate gives the expected sample count; one sample
        // either way allows for rounding.
        Assert.InRange(s.Length, clip.Length * clip.SampleRate - 1, clip.Length * clip.SampleRate + 1);
        float peak = s.Max(MathF.Abs);
        // The lower bound catches a clip that is nearly silent, the upper one a clip that would be
        // clipped on output.
        Assert.InRange(peak, 0.1f, 1f);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));

        switch (SoundCatalog.KindOf(name))
        {
            case SoundKind.Effect:
                // Only effects have a time limit; jingles may run longer but need the same quiet
                // edges.
                Assert.True(clip.Length < 0.6f, $"{name} lasts {clip.Length} s");
                AssertSilentEdges(s);
                break;
            case SoundKind.Jingle:
                AssertSilentEdges(s);
                break;
            case SoundKind.Loop:
                // The seam must be no bigger a step than the clip takes anywhere else.
                double typicalStep = Math.Sqrt(Enumerable.Range(1, s.Length - 1).Average(i => Math.Pow(s[i] - s[i - 1], 2)));
                // On repeat the last sample is followed by the first, so their difference is the
                // seam. It is measured against the root mean square of the steps inside the clip:
                // with a typical step of 0.02 the seam may be up to 0.09. The added 0.01 keeps
                // very smooth loops from failing on a tiny jump.
                Assert.True(MathF.Abs(s[^1] - s[0]) <= 4 * typicalStep + 0.01,
                    $"{name}: seam jump {MathF.Abs(s[^1] - s[0])}, typical step {typicalStep}");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_is_normalised_to_the_shared_loudness(string name)
    {
        // Either the loud part reaches the target level, or the peak ceiling stopped it getting there.
        var s = SoundCatalog.Clip(name).Samples;
        // Amplitude to decibels relative to full scale: a peak of 0.708 gives about -3 dB, the
        // ceiling tested below.
        float peakDb = 20f * MathF.Log10(s.Max(MathF.Abs));
        float loudestDb = LoudestWindowDb(s);
        // Loops aim 4 dB lower than other sounds, except the three percussion loops named here,
        // which share the -15 dB target.
        float target = name is "drum_loop" or "tambourine_loop" or "bass_drum_loop" ? -15f : SoundCatalog.IsLoop(name) ? -19f : -15f;
        // A clip with short, sharp peaks may meet the ceiling before its loud part reaches the
        // target, so a peak within 0.2 dB of -3 is accepted as well.
        Assert.True(MathF.Abs(loudestDb - target) < 0.5f || MathF.Abs(peakDb + 3f) < 0.2f,
            $"{name}: loudest window {loudestDb:0.0} dB, peak {peakDb:0.0} dB");
    }

    [Theory]
    [InlineData("sparkle"), InlineData("sizzle_loop"), InlineData("bg_tune")]
    public void Synthesis_is_deterministic(string name)
    {
        var recipe = SoundCatalog.AllRecipes.Single(r => r.Name == name);
        // Renders the recipe twice, bypassing the clip held by the catalogue; any unseeded
        // randomness would make the two arrays differ.
        Assert.Equal(recipe.Render(), recipe.Render());
    }

    [Fact]
    public void Instrument_notes_rise_through_the_scale()
    {
        // A mistuned table would slip one note out of order; compare the strongest pitch of neighbours.
        string[] scale = { "c4", "d4", "e4", "f4", "g4", "a4", "b4", "c5" };
        foreach (var instrument in new[] { "marimba", "piano", "xylophone", "bell" })
        {
            // The crossing rate stands in for pitch: a higher note changes sign more often in the
            // same number of samples.
            var pitches = scale.Select(n => ZeroCrossingRate(SoundCatalog.Clip(SoundCatalog.NoteName(instrument, n)).Samples)).ToArray();
            for (int i = 1; i < pitches.Length; i++)
                Assert.True(pitches[i] > pitches[i - 1], $"{instrument} {scale[i]} not above {scale[i - 1]}");
        }
    }

    /// <summary>
    /// A clip that starts or ends away from zero makes an audible click. Needs at least one sample.
    /// </summary>
    private static void AssertSilentEdges(float[] s)
    {
        Assert.True(MathF.Abs(s[0]) < 0.01f, $"starts at {s[0]}");
        Assert.True(MathF.Abs(s[^1]) < 0.01f, $"ends at {s[^1]}");
    }

    /// <summary>
    /// Slides a window over the clip and keeps the highest mean square. Ten times its logarithm
    /// equals twenty times that of the RMS, so a steady 0.1 gives 0.01 and thus -20 dB. Pure
    /// silence gives negative infinity.
    /// </summary>
    private static float LoudestWindowDb(float[] s)
    {
        // A clip shorter than 2205 samples is measured as one window over its whole length.
        int window = Math.Min(2205, s.Length);
        double sum = 0, best = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i] * (double)s[i];
            // Drops the sample that has just left the window, so each step costs the same whatever
            // the window's size. The sum is a double to keep rounding errors small over long
            // clips.
            if (i >= window) sum -= s[i - window] * (double)s[i - window];
            // The first full window ends at index window - 1; before that the sum covers too few
            // samples to count.
            if (i >= window - 1) best = Math.Max(best, sum / window);
        }
        return 10f * MathF.Log10((float)best);
    }

    private static float ZeroCrossingRate(float[] s)
    {
        // Over the first 0.3 s the fundamental dominates every instrument here.
        int n = Math.Min(s.Length, 13230), crossings = 0;
        // Zero counts as positive, so a move from 0 to -0.1 is a crossing and one from 0 to 0.1 is
        // not.
        for (int i = 1; i < n; i++) if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        // Dividing by the samples examined keeps short and long clips comparable.
        return crossings / (float)n;
    }
}
