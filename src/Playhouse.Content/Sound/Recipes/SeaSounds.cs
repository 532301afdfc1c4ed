namespace Playhouse.Content.Sound;

/// <summary>The mermaid palace and the ship: bubbles, chests, the wheel, flags in the wind and the parrot.</summary>
internal static class SeaSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        // A conch breathing out bubbles: round little blips rising in pitch, never too many at once.
        yield return ClipRecipe.TextureLoop("bubbles_loop", 3f, (b, rng) =>
        {
            float seconds = b.Length / (float)Dsp.Rate;
            int bubbles = (int)(9 * seconds);
            for (int i = 0; i < bubbles; i++)
            {
                float at = (i + rng.Range(0f, 0.7f)) * seconds / bubbles;
                if (at > seconds - 0.25f) at = seconds - 0.25f;
                KitchenSounds.Bubble(b, at, rng.Range(380f, 900f), rng.Range(0.25f, 0.5f), 0.9f, 0.03f);
            }
            var bp = new Svf();
            for (int i = 0; i < b.Length; i++) b[i] += 0.04f * bp.Bandpass(rng.Next(), 700f, 0.7f);
        });

        // A chest's lid swung up: a short wooden creak and a bright little shimmer of treasure.
        yield return ClipRecipe.Effect("chest_open", 0.55f, (b, rng) =>
        {
            const float len = 0.3f;
            Tone.Shaped(b, 0, Dsp.Samples(len), t => Dsp.Lerp(260f, 420f, t / len) * (1f + 0.05f * MathF.Sin(Dsp.TwoPi * 31f * t)),
                t => 0.45f * Envelope.Ar(t, 0.03f, 0.1f, len), 8, (k, _) => 1f / k);
            foreach (var (at, midi) in new[] { (0.22f, 88f), (0.3f, 91f), (0.38f, 95f) })
                Instruments.Bell(b, at, midi, 0.25f, 0.25f);
        });

        // The lid let down: a soft, deep wooden thump.
        yield return ClipRecipe.Effect("chest_close", 0.35f, (b, rng) =>
        {
            InteractionSounds.Thud(b, rng, 0f, 0.9f, 150f, 700f);
            Instruments.WoodBlock(b, 0.01f, 420f, 0.4f, 0.05f);
        });

        // The ship's wheel turned: a run of wooden ratchet clicks slowing down.
        yield return ClipRecipe.Effect("wheel_turn", 0.55f, (b, rng) =>
        {
            float at = 0f;
            for (int i = 0; i < 7; i++)
            {
                Instruments.WoodBlock(b, at, 900f - i * 40f, 0.6f - i * 0.05f, 0.02f);
                at += 0.045f + i * 0.012f;
            }
        });

        // A flag flapping in a steady breeze: a gentle wind with soft flutters in it.
        yield return ClipRecipe.TextureLoop("flag_flap_loop", 2f, (b, rng) =>
        {
            var bp = new Svf();
            var flap = new Svf();
            const float loop = 2f;
            for (int i = 0; i < b.Length; i++)
            {
                float t = i / (float)Dsp.Rate;
                float flutter = 0.5f + 0.5f * MathF.Sin(Dsp.TwoPi * 6f * t) * MathF.Sin(Dsp.TwoPi * t / loop);
                b[i] += 0.25f * bp.Bandpass(rng.Next(), 450f, 1.2f) + 0.35f * flutter * flap.Bandpass(rng.Next(), 1300f, 2.5f);
            }
        });

        // The parrot's happy squawk: two quick, bright "rraak"s.
        yield return ClipRecipe.Effect("parrot_squawk", 0.5f, (b, _) =>
        {
            foreach (var (at, len, from) in new[] { (0f, 0.18f, 1100f), (0.24f, 0.22f, 1300f) })
                Voice.Sing(b, at, len, t => Dsp.Glide(from, from * 0.7f, t / len) * (1f + 0.08f * MathF.Sin(Dsp.TwoPi * 45f * t)),
                    t => 0.8f * Envelope.Ar(t, 0.01f, 0.08f, len), _ => new Voice.Formants(900f, 1800f, 3000f), 12, 5f);
        });
    }
}
