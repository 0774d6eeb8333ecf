/*
 * Builds short effects by layering pitch-swept tones and filtered noise, one recipe per method.
 * Each method makes its own Synth with a fixed seed, so the same call gives the same samples and
 * no state passes between effects. Layers are added into a buffer sized in seconds, and whatever
 * runs past its end is cut off. Normalize comes last, so the volumes inside a method set only the
 * balance between its layers, while the peak passed to Normalize sets the loudness of the whole
 * effect.
 */
namespace Swarmline.Game.Content.Sounds;

/// <summary>The game's sound effects, synthesised. Each method returns a fresh mono buffer at <see cref="Synth.SampleRate"/>.</summary>
public static class SoundBank
{
    public static float[] Click()
    {
        var s = new Synth(11);
        var b = Synth.Buffer(0.06f);
        s.Tone(b, 0f, 0.06f, 1900f, 1100f, Synth.Wave.Sine, 0.8f, 0.001f, 70f);
        // A 10 ms noise tick over the start of the tone gives the click its hard edge.
        s.Noise(b, 0f, 0.01f, 6000f, 2000f, 0.3f, 0.0005f, 300f);
        return Synth.Normalize(b, 0.6f);
    }

    public static float[] OpenWindow()
    {
        var s = new Synth(12);
        var b = Synth.Buffer(0.35f);
        s.Tone(b, 0f, 0.2f, Synth.Note(3), Synth.Note(3), Synth.Wave.Triangle, 0.6f, 0.005f, 12f);
        // Enters 80 ms after the first note and a fifth above it (10 - 3 = 7 semitones), and ends
        // with the buffer at 0.35 s.
        s.Tone(b, 0.08f, 0.27f, Synth.Note(10), Synth.Note(10), Synth.Wave.Triangle, 0.6f, 0.005f, 9f);
        s.Tone(b, 0.08f, 0.27f, Synth.Note(22), Synth.Note(22), Synth.Wave.Sine, 0.15f, 0.005f, 12f);
        return Synth.Normalize(b, 0.6f);
    }

    public static float[] StartGame()
    {
        var s = new Synth(13);
        var b = Synth.Buffer(0.8f);
        int[] notes = { 3, 7, 10, 15 };
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Synth.Note(notes[i]);
            // Notes start 90 ms apart and ring for 0.5 s, so they overlap into a chord; the last
            // runs from 0.27 to 0.77 s, inside the 0.8 s buffer.
            s.Tone(b, i * 0.09f, 0.5f, hz, hz, Synth.Wave.Square, 0.35f, 0.004f, 6f);
            s.Tone(b, i * 0.09f, 0.5f, hz * 2f, hz * 2f, Synth.Wave.Sine, 0.2f, 0.004f, 8f);
        }

        return Synth.Normalize(b, 0.7f);
    }

    public static float[] PickUp()
    {
        var s = new Synth(14);
        var b = Synth.Buffer(0.14f);
        s.Tone(b, 0f, 0.14f, 320f, 720f, Synth.Wave.Sine, 0.8f, 0.004f, 14f);
        // Follows the sine exactly one octave up at both ends of the glide, so the two layers stay
        // in tune throughout.
        s.Tone(b, 0f, 0.14f, 640f, 1440f, Synth.Wave.Triangle, 0.2f, 0.004f, 20f);
        return Synth.Normalize(b, 0.6f);
    }

    public static float[] Place()
    {
        var s = new Synth(15);
        var b = Synth.Buffer(0.22f);
        s.Tone(b, 0f, 0.22f, 150f, 55f, Synth.Wave.Sine, 1f, 0.002f, 14f);
        s.Noise(b, 0f, 0.06f, 3000f, 400f, 0.5f, 0.0005f, 60f);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>Machine-gun shot; heavier and lower with each merge level.</summary>
    public static float[] Minigun(int level)
    {
        // Adding the level to a base seed gives each level its own noise. The bases lie ten apart,
        // so levels 0 to 2 do not run into the next weapon's seeds.
        var s = new Synth((uint)(20 + level));
        var length = 0.07f + level * 0.02f;
        var b = Synth.Buffer(length + 0.05f);
        // Level 0 starts at a 7000 Hz cutoff with decay 45, level 2 at 4000 Hz with decay 29, so
        // higher levels sound duller and ring longer. The level must stay below 5, where the
        // starting cutoff would turn negative.
        s.Noise(b, 0f, length + 0.05f, 7000f - level * 1500f, 500f, 1f, 0.0005f, 45f - level * 8f);
        s.Tone(b, 0f, length, 220f - level * 40f, 70f, Synth.Wave.Square, 0.35f, 0.001f, 40f);
        return Synth.Normalize(b, 0.45f);
    }

    public static float[] Laser(int level)
    {
        var s = new Synth((uint)(30 + level));
        var b = Synth.Buffer(0.25f);
        // The glide is computed from the ratio of end to start pitch, so both must stay above
        // zero: the level has to be below 6, where 1800 - 300 * level reaches 0.
        s.Tone(b, 0f, 0.25f, 1800f - level * 300f, 500f - level * 80f, Synth.Wave.Saw, 0.4f, 0.002f, 10f);
        s.Tone(b, 0f, 0.25f, 900f - level * 150f, 250f, Synth.Wave.Sine, 0.5f, 0.002f, 10f);
        return Synth.Normalize(b, 0.4f);
    }

    public static float[] Flame(int level)
    {
        var s = new Synth((uint)(40 + level));
        var b = Synth.Buffer(0.35f);
        // The cutoff opens towards 1600 Hz, from 900 Hz at level 0 and 1300 Hz at level 2; the low
        // rumble below is the same for all levels.
        s.Noise(b, 0f, 0.35f, 900f + level * 200f, 1600f, 1f, 0.03f, 5f);
        s.Noise(b, 0f, 0.35f, 200f, 120f, 0.6f, 0.02f, 4f);
        return Synth.Normalize(b, 0.4f);
    }

    public static float[] Tesla(int level)
    {
        var s = new Synth((uint)(50 + level));
        var b = Synth.Buffer(0.3f);
        for (var i = 0; i < 6 + level * 2; i++)
        {
            // Sparks start 35 ms apart and last 30 ms, which leaves 5 ms of silence between them
            // and makes the crackle. The noise state carries on from spark to spark, so their
            // noise differs.
            var t = i * 0.035f;
            s.Noise(b, t, 0.03f, 9000f, 4000f, 0.9f, 0.0005f, 120f);
            s.Tone(b, t, 0.03f, 2400f - i * 90f, 1600f, Synth.Wave.Square, 0.25f, 0.0005f, 90f);
        }

        return Synth.Normalize(b, 0.4f);
    }

    public static float[] Missile(int level)
    {
        var s = new Synth((uint)(60 + level));
        var b = Synth.Buffer(0.45f);
        s.Noise(b, 0f, 0.45f, 2500f, 700f, 1f, 0.01f, 6f);
        // The pitch climbs to 900 Hz whatever the level; a higher level starts nearer to it, 380
        // Hz at level 2, and so sweeps less.
        s.Tone(b, 0f, 0.35f, 300f + level * 40f, 900f, Synth.Wave.Saw, 0.2f, 0.01f, 7f);
        return Synth.Normalize(b, 0.45f);
    }

    public static float[] Orb(int level)
    {
        var s = new Synth((uint)(70 + level));
        var b = Synth.Buffer(0.3f);
        s.Tone(b, 0f, 0.3f, 500f - level * 60f, 180f, Synth.Wave.Sine, 1f, 0.003f, 9f);
        s.Tone(b, 0f, 0.1f, 1400f, 700f, Synth.Wave.Triangle, 0.3f, 0.002f, 30f);
        return Synth.Normalize(b, 0.45f);
    }

    public static float[] Explosion()
    {
        var s = new Synth(80);
        var b = Synth.Buffer(0.9f);
        // The closing low-pass (2200 to 150 Hz) turns the blast into a rumble that outlasts the
        // 0.6 s bass drop.
        s.Noise(b, 0f, 0.9f, 2200f, 150f, 1f, 0.002f, 4.5f);
        s.Tone(b, 0f, 0.6f, 90f, 35f, Synth.Wave.Sine, 0.9f, 0.002f, 5f);
        return Synth.Normalize(b, 0.8f);
    }

    public static float[] SlotStop()
    {
        var s = new Synth(90);
        var b = Synth.Buffer(0.3f);
        s.Tone(b, 0f, 0.04f, 900f, 700f, Synth.Wave.Square, 0.5f, 0.0005f, 90f);
        // The ringing note starts 20 ms in, under the tail of the 40 ms click, so the stop and the
        // chime are heard as one event.
        s.Tone(b, 0.02f, 0.28f, Synth.Note(15), Synth.Note(15), Synth.Wave.Sine, 0.6f, 0.002f, 11f);
        s.Tone(b, 0.02f, 0.28f, Synth.Note(27), Synth.Note(27), Synth.Wave.Sine, 0.15f, 0.002f, 14f);
        return Synth.Normalize(b, 0.6f);
    }

    public static float[] Merge()
    {
        var s = new Synth(100);
        var b = Synth.Buffer(0.7f);
        int[] notes = { 0, 4, 7, 12, 16 };
        for (var i = 0; i < notes.Length; i++)
        {
            // The offset of 3 moves the whole arpeggio up, to semitones 3, 7, 10, 15 and 19 from
            // A4.
            var hz = Synth.Note(notes[i] + 3);
            s.Tone(b, i * 0.06f, 0.45f, hz, hz * 1.01f, Synth.Wave.Triangle, 0.45f, 0.003f, 7f);
            s.Tone(b, i * 0.06f, 0.3f, hz * 3f, hz * 3f, Synth.Wave.Sine, 0.08f, 0.003f, 12f);
        }

        // The 0.2 s attack makes this quiet noise swell behind the notes instead of striking with
        // the first one.
        s.Noise(b, 0f, 0.5f, 8000f, 8000f, 0.06f, 0.2f, 5f);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A wet crunch; the variant shifts its pitch so repeated deaths do not sound the same.</summary>
    public static float[] BugDeath(int variant)
    {
        var s = new Synth((uint)(110 + variant));
        var b = Synth.Buffer(0.3f);
        // Scales only the starting frequencies, while the end values stay fixed: variant 2 gives
        // 1.24, so the main tone falls from about 521 Hz to 70 Hz.
        var shift = 1f + variant * 0.12f;
        s.Noise(b, 0f, 0.12f, 4000f * shift, 800f, 0.9f, 0.001f, 25f);
        s.Tone(b, 0f, 0.28f, 420f * shift, 70f, Synth.Wave.Triangle, 0.7f, 0.002f, 12f);
        s.Tone(b, 0.03f, 0.1f, 1200f * shift, 300f, Synth.Wave.Square, 0.15f, 0.001f, 40f);
        return Synth.Normalize(b, 0.55f);
    }

    public static float[] Unlock()
    {
        var s = new Synth(120);
        var b = Synth.Buffer(1f);
        int[] chord = { 3, 7, 10, 15 };
        for (var i = 0; i < chord.Length; i++)
        {
            var hz = Synth.Note(chord[i]);
            // The last note would run from 0.15 to 1.05 s. Tone shortens it to the 1 s buffer and
            // places its short release before that end, so the cut does not click.
            s.Tone(b, i * 0.05f, 0.9f, hz, hz, Synth.Wave.Saw, 0.15f, 0.05f, 3f);
            s.Tone(b, i * 0.05f, 0.9f, hz, hz, Synth.Wave.Triangle, 0.3f, 0.02f, 3f);
        }

        s.Tone(b, 0.25f, 0.7f, Synth.Note(27), Synth.Note(27), Synth.Wave.Sine, 0.2f, 0.01f, 5f);
        return Synth.Normalize(b, 0.7f);
    }
}
