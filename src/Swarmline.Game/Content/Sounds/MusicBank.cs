/*
 * Mixes two eight-bar music buffers note by note and then scales the sum. Both methods walk eight
 * bars of four beats, so a four-chord table is heard twice, and they place chords, bass, melody
 * and, for battle, drums at times counted from the bar's start. The Synth calls add to what the
 * buffer already holds, so layers can overlap freely, and Normalize has to come last because it
 * scales the finished mix to a peak of 0.5.
 */
namespace Swarmline.Game.Content.Sounds;

/// <summary>The two music loops, synthesised: a calm one for the menu and a driving one for battle.</summary>
public static class MusicBank
{
    // Chords as semitones from A4; four bars each.
    private static readonly int[][] MenuChords =
    {
        new[] { -12, -9, -5 },   // A minor
        new[] { -16, -12, -9 },  // F
        new[] { -21, -17, -14 }, // C
        new[] { -14, -10, -7 },  // G
    };

    /// <summary>
    /// A row needs at least three notes, since the lead picks indexes 0 to 2, and its first note
    /// also serves as the root for the bass.
    /// </summary>
    private static readonly int[][] BattleChords =
    {
        new[] { -17, -14, -10 }, // E minor
        new[] { -21, -17, -14 }, // C
        new[] { -14, -10, -7 },  // G
        new[] { -19, -15, -12 }, // D
    };

    public static float[] Menu()
    {
        const float beat = 60f / 84f;
        var s = new Synth(200);
        var b = Synth.Buffer(beat * 32f);
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = MenuChords[bar % 4];
            var t0 = bar * beat * 4f;
            for (var n = 0; n < chord.Length; n++)
            {
                var hz = Synth.Note(chord[n]);
                s.Tone(b, t0, beat * 4f, hz, hz, Synth.Wave.Triangle, 0.16f, beat * 0.8f, 0.4f);
                // Tuned 0.5 % above the triangle so the pair beats slowly: 220 Hz against 221.1 Hz
                // swells about once a second.
                s.Tone(b, t0, beat * 4f, hz * 1.005f, hz * 1.005f, Synth.Wave.Sine, 0.1f, beat, 0.3f);
            }

            var root = Synth.Note(chord[0] - 12);
            s.Tone(b, t0, beat * 2f, root, root, Synth.Wave.Sine, 0.3f, 0.02f, 1.2f);
            s.Tone(b, t0 + beat * 2f, beat * 2f, root, root, Synth.Wave.Sine, 0.25f, 0.02f, 1.2f);
            for (var step = 0; step < 8; step++)
            {
                // Climbs the chord in eighths and jumps an octave from step 4: A minor (-12, -9,
                // -5) gives 0, 3, 7, 0, then 15, 19, 12, 15.
                var note = chord[step % 3] + (step >= 4 ? 12 : 0) + 12;
                var hz = Synth.Note(note);
                s.Tone(b, t0 + step * beat * 0.5f, beat * 0.5f, hz, hz, Synth.Wave.Sine, 0.08f, 0.01f, 5f);
            }
        }

        return Synth.Normalize(b, 0.5f);
    }

    public static float[] Battle()
    {
        const float beat = 60f / 128f;
        var s = new Synth(300);
        // 32 beats of 60/128 s make exactly 15 s, the eight bars below.
        var b = Synth.Buffer(beat * 32f);
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = BattleChords[bar % 4];
            var t0 = bar * beat * 4f;
            for (var n = 0; n < chord.Length; n++)
            {
                var hz = Synth.Note(chord[n]);
                s.Tone(b, t0, beat * 4f, hz, hz, Synth.Wave.Saw, 0.05f, 0.05f, 0.6f);
            }

            for (var eighth = 0; eighth < 8; eighth++)
            {
                var t = t0 + eighth * beat * 0.5f;
                // Two octaves under the root, rising a fifth on eighths 3 and 7: E minor plays
                // -41, then -34.
                var bass = Synth.Note(chord[0] - 24 + (eighth % 4 == 3 ? 7 : 0));
                s.Tone(b, t, beat * 0.45f, bass, bass, Synth.Wave.Square, 0.22f, 0.003f, 6f);
                s.Hat(b, t + beat * 0.25f, 0.05f, 0.12f);
                // The even eighths 0, 2, 4 and 6 pick chord notes 0, 1, 2 and 0.
                var lead = Synth.Note(chord[(eighth * 2) % 3] + 12);
                if (bar % 2 == 1 && eighth % 2 == 0)
                {
                    s.Tone(b, t, beat * 0.4f, lead, lead, Synth.Wave.Triangle, 0.1f, 0.005f, 6f);
                }
            }

            for (var q = 0; q < 4; q++)
            {
                var t = t0 + q * beat;
                // The fast drop from 140 to 45 Hz makes a drum thump, at half volume on the beats
                // where the noise hit joins it.
                s.Tone(b, t, 0.18f, 140f, 45f, Synth.Wave.Sine, q % 2 == 0 ? 0.7f : 0.35f, 0.001f, 14f);
                if (q % 2 == 1)
                {
                    s.Noise(b, t, 0.14f, 5000f, 1500f, 0.3f, 0.001f, 25f);
                }
            }
        }

        return Synth.Normalize(b, 0.5f);
    }
}
