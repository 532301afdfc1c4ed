/*
 * Yields the recipes for handling objects and for doors, drawers and switches, each pairing a clip
 * name and a length in seconds with a delegate that mixes the sound into buffer b. A sound is
 * built from layers placed by start time: tones and filtered noise from Tone, knocks and notes
 * from Instruments, clicks and whooshes from UiSounds. Thud supplies the landing under several of
 * them and draws its noise from the delegate's rng. All is an iterator, so recipes are created one
 * by one as the caller enumerates.
 */
namespace Playhouse.Content.Sound;

/// <summary>Picking up, dropping, placing and the house's moving parts.</summary>
internal static class InteractionSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        yield return ClipRecipe.Effect("pick_up", 0.18f, (b, _) =>
            Tone.Shaped(b, 0, Dsp.Samples(0.17f), t => Dsp.Glide(330f, 660f, t / 0.1f), t => Envelope.Ar(t, 0.008f, 0.09f, 0.17f),
                3, (k, _) => k == 1 ? 1f : 0.15f / k));

        yield return ClipRecipe.Effect("drop_soft", 0.22f, (b, rng) => Thud(b, rng, 0f, 1f, 110f, 500f));

        yield return ClipRecipe.Effect("place_click", 0.15f, (b, rng) =>
        {
            UiSounds.Click(b, rng, 0f, 0.8f);
            Instruments.WoodBlock(b, 0.002f, 1500f, 0.6f, 0.02f);
            Instruments.Marimba(b, 0.01f, 84, 0.35f);
        });

        yield return ClipRecipe.Effect("place_plate", 0.35f, (b, rng) =>
        {
            // The ring swells in over a few milliseconds: high partials at full strength from the first
            // millisecond are heard as a click before the clink.
            float[] modes = { 2150f, 3420f, 5230f, 7080f };
            // Higher modes are both weaker and shorter, so the ring darkens as it fades: 2150 Hz
            // gets level 0.6 and decay 0.09 s, 7080 Hz gets 0.24 and about 0.041 s.
            for (int i = 0; i < modes.Length; i++)
                Tone.Partial(b, 0, modes[i], 0.6f / (1 + i * 0.5f), 0.005f, 0.09f / (1 + i * 0.4f));
            Thud(b, rng, 0f, 0.25f, 160f, 900f);
        });

        yield return ClipRecipe.Effect("drop_in_chest", 0.4f, (b, rng) =>
        {
            // A soft hollow thunk into a wooden box: the box's low body resonances under a muffled puff,
            // and the toy settling against the boards a moment later.
            foreach (var (f, a, d) in new[] { (150f, 1f, 0.09f), (235f, 0.55f, 0.07f), (410f, 0.25f, 0.045f) })
                Tone.Partial(b, 0, f, a, 0.004f, d);
            // The filter carries state from sample to sample, so it is created inside the
            // delegate; one shared between clips would leak the end of one sound into the next.
            var lp = new Svf();
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.1f), rng, t => 0.5f * Envelope.Perc(t, 0.004f, 0.02f),
                (x, _) => lp.Lowpass(x, 600f));
            Tone.Partial(b, Dsp.At(0.075f), 190f, 0.3f, 0.004f, 0.05f);
            Tone.Partial(b, Dsp.At(0.075f), 330f, 0.12f, 0.004f, 0.03f);
        });

        yield return ClipRecipe.Effect("place_wood", 0.22f, (b, rng) =>
        {
            Instruments.WoodBlock(b, 0f, 340f, 1f, 0.045f);
            Thud(b, rng, 0f, 0.4f, 120f, 800f);
        });

        yield return ClipRecipe.Effect("place_soft", 0.22f, (b, rng) =>
        {
            var lp = new Svf();
            // The cutoff falls from 1800 to 500 Hz across the burst's full 0.2 s, so the puff gets
            // duller as it settles.
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.2f), rng, t => Envelope.Hump(t, 0.2f, 0.25f),
                (x, t) => lp.Lowpass(x, Dsp.Glide(1800f, 500f, t / 0.2f)));
        });

        yield return ClipRecipe.Effect("trash_drop", 0.4f, (b, rng) =>
        {
            Thud(b, rng, 0f, 1f, 90f, 600f);
            foreach (var (f, a) in new[] { (240f, 0.4f), (610f, 0.18f), (930f, 0.1f) })
                Tone.Partial(b, 0, f, a, 0.002f, 0.12f);
            Instruments.Marimba(b, 0.04f, 55, 0.3f);
        });

        yield return ClipRecipe.Effect("character_bar", 0.4f, (b, rng) =>
        {
            UiSounds.Whoosh(b, rng, 0.38f, t => Dsp.Glide(500f, 1600f, t), 0.4f);
            Tone.Shaped(b, 0, Dsp.Samples(0.36f), t => Dsp.Glide(440f, 700f, t / 0.36f), t => 0.25f * Envelope.Hump(t, 0.36f, 0.3f),
                2, (k, _) => k == 1 ? 1f : 0.1f);
        });

        // The pitch swings around 260 Hz at 14 Hz while the swing decays with a time constant of
        // 0.08 s: about 312 Hz a quarter cycle in (0.018 s), but only some 1 Hz off centre by the
        // end.
        yield return ClipRecipe.Effect("character_release", 0.35f, (b, _) =>
        {
            // A small friendly boing: a bounce of pitch that settles.
            Tone.Shaped(b, 0, Dsp.Samples(0.33f), t => 260f * (1f + 0.25f * MathF.Exp(-t / 0.08f) * MathF.Sin(Dsp.TwoPi * 14f * t)),
                t => Envelope.Perc(t, 0.004f, 0.1f), 3, (k, _) => k == 1 ? 1f : 0.15f / k);
            UiSounds.Pop(b, 0f, 300f, 600f, 0.4f);
        });

        // The vibrato multiplies the glide instead of adding to it, so it stays at 1.5 % of the
        // pitch: about 6 Hz either way at 420 Hz, 19 Hz at 1250 Hz.
        yield return ClipRecipe.Effect("balloon_rise", 0.55f, (b, _) =>
            Tone.Shaped(b, 0, Dsp.Samples(0.54f), t => Dsp.Glide(420f, 1250f, t / 0.5f) * (1f + 0.015f * MathF.Sin(Dsp.TwoPi * 7f * t)),
                t => Envelope.Ar(t, 0.04f, 0.2f, 0.54f), 3, (k, _) => k == 1 ? 1f : 0.06f));

        yield return ClipRecipe.Effect("squeak_toy", 0.35f, (b, _) =>
        {
            // Inside the lambdas t counts from each squeak's own start, hence the division by len.
            // The squeaks span 0 to 0.13 s and 0.17 to 0.33 s, leaving a 0.04 s gap that keeps
            // them apart.
            foreach (var (at, len) in new[] { (0f, 0.13f), (0.17f, 0.16f) })
                Voice.Sing(b, at, len, t => Dsp.Glide(1000f, 1500f, t / len) * (1f + 0.03f * MathF.Sin(Dsp.TwoPi * 30f * t)),
                    t => Envelope.Ar(t, 0.01f, 0.04f, len), _ => new Voice.Formants(1500f, 3000f, 4500f), 6, 3f);
        });

        yield return ClipRecipe.Effect("bell_ding", 0.59f, (b, _) =>
        {
            Instruments.HandBell(b, 0f, 880f, 1f, 0.45f);
            // Must follow the bell, since a fade can only act on what is already in the buffer.
            Mastering.FadeTail(b, 0.3f);
        });

        yield return ClipRecipe.Effect("door_open", 0.5f, (b, rng) =>
        {
            // A friendly wooden creak: slow tone glide with a soft air movement behind it.
            Voice.Sing(b, 0.02f, 0.4f, t => Dsp.Glide(170f, 260f, t / 0.4f) * (1f + 0.04f * MathF.Sin(Dsp.TwoPi * 18f * t)),
                t => 0.6f * Envelope.Hump(t, 0.4f, 0.35f), _ => new Voice.Formants(700f, 1300f, 2500f), 16, 4f);
            UiSounds.Whoosh(b, rng, 0.48f, t => Dsp.Glide(300f, 900f, t), 0.5f);
            Instruments.WoodBlock(b, 0f, 420f, 0.4f, 0.02f);
        });

        yield return ClipRecipe.Effect("door_close", 0.35f, (b, rng) =>
        {
            Thud(b, rng, 0f, 1f, 85f, 700f);
            Instruments.WoodBlock(b, 0.005f, 300f, 0.5f, 0.05f);
            UiSounds.Click(b, rng, 0.06f, 0.4f);
        });

        yield return ClipRecipe.Effect("drawer_open", 0.4f, (b, rng) =>
        {
            // The sine scales the noise between 0.2 and 1.0 of its level 35 times a second, about
            // ten pulses in 0.3 s, which turns a plain hiss into the rattle of a sliding drawer.
            var bp = new Svf();
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.3f), rng, t => 0.8f * Envelope.Hump(t, 0.3f, 0.6f),
                (x, t) => bp.Bandpass(x, 700f, 1.5f) * (0.6f + 0.4f * MathF.Sin(Dsp.TwoPi * 35f * t)));
            // Knocks at 0.3 s, just as the sliding noise ends; change the two times together.
            Instruments.WoodBlock(b, 0.3f, 260f, 0.7f, 0.04f);
        });

        // The branches split t at 0.4 and their spans add up to 1, so this curve takes t as a
        // fraction of the sweep, not as seconds like the Tone lambdas above. Both meet at 4000 Hz,
        // which avoids a jump in brightness.
        yield return ClipRecipe.Effect("curtain_swish", 0.5f, (b, rng) =>
            UiSounds.Whoosh(b, rng, 0.5f, t => t < 0.4f ? Dsp.Glide(1500f, 4000f, t / 0.4f) : Dsp.Glide(4000f, 2000f, (t - 0.4f) / 0.6f), 0.35f));

        yield return ClipRecipe.Effect("switch_click", 0.1f, (b, rng) =>
        {
            UiSounds.Click(b, rng, 0f, 1f);
            Instruments.WoodBlock(b, 0f, 2100f, 0.4f, 0.01f);
            // A second click at half level, 35 ms after the first, makes the switch sound as if it
            // snaps over and settles.
            UiSounds.Click(b, rng, 0.035f, 0.5f);
        });

        yield return ClipRecipe.Effect("clock_tick", 0.08f, (b, _) => Instruments.WoodBlock(b, 0f, 2000f, 1f, 0.012f));

        yield return ClipRecipe.Effect("cuckoo", 0.55f, (b, rng) =>
        {
            // The call drops four semitones, a major third, from MIDI 79 to 75, with 0.08 s of
            // silence between the notes.
            Instruments.Flute(b, 0.0f, 0.16f, 79, 1f, rng);
            Instruments.Flute(b, 0.24f, 0.2f, 75, 1f, rng);
        });
    }

    /// <summary>Soft landing: a low tone that drops, over a puff of low noise.</summary>
    internal static void Thud(float[] b, Noise rng, float time, float amp, float pitch, float noiseCutoff)
    {
        // Both layers share this start sample, so they are heard as one impact.
        int s = Dsp.At(time);
        // A single partial falls one octave in 0.1 s, from 1.4 to 0.7 times pitch: 110 gives 154
        // down to 77 Hz. The tone is 0.2 s long, so a caller's clip needs at least that much room
        // after time.
        Tone.Shaped(b, s, Dsp.Samples(0.2f), t => Dsp.Glide(pitch * 1.4f, pitch * 0.7f, t / 0.1f), t => amp * Envelope.Perc(t, 0.003f, 0.05f),
            1, (_, _) => 1f);
        var lp = new Svf();
        // The noise has half the tone's level and half its decay, so it colours only the first
        // contact and leaves the low tone to finish alone.
        Tone.NoiseBurst(b, s, Dsp.Samples(0.12f), rng, t => amp * 0.5f * Envelope.Perc(t, 0.002f, 0.025f),
            (x, _) => lp.Lowpass(x, noiseCutoff));
    }
}
