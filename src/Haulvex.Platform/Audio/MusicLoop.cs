using static Haulvex.Platform.Audio.SynthTools;

namespace Haulvex.Platform.Audio;

/// <summary>
/// The menu and level music: eight bars at 120 beats a minute (16 s) of C–G–Am–F, C–G–F–G with an
/// electric-piano pad, a plucked bass, a soft shaker on the off-beats and, in the second half, a bell
/// arpeggio. Notes that ring past the end are written at the start, so the loop has no seam. It is
/// rendered at half the sample rate (nothing in it needs more) and doubled, to keep start-up quick.
/// </summary>
internal static class MusicLoop
{
    private const double Beat = 0.5, Bar = 4 * Beat;
    private const int HalfRate = Rate / 2;

    // Per bar: bass note and the three pad notes (MIDI numbers).
    private static readonly (int Bass, int[] Pad)[] Bars =
    [
        (36, [60, 64, 67]), // C
        (43, [59, 62, 67]), // G
        (45, [60, 64, 69]), // Am
        (41, [60, 65, 69]), // F
        (36, [60, 64, 67]), // C
        (43, [59, 62, 67]), // G
        (41, [60, 65, 69]), // F
        (43, [59, 62, 67]), // G
    ];

    public static float Render(float[] output)
    {
        var b = new float[output.Length / 2];
        var piano = new Wavetable(1f, 0.25f, 0.08f, 0.03f);
        var bass = new Wavetable(1f, 0.45f, 0.15f, 0.05f);
        var bell = new Wavetable(1f, 0.2f, 0.1f);
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            double start = bar * Bar;
            var (root, pad) = Bars[bar];
            foreach (int note in pad)
            {
                double hz = MidiHertz(note);
                AddNote(b, piano, hz, start, Bar + 0.4, 0.12f, 0.25, 2.5, 0.35, wrap: true, rate: HalfRate);
                AddNote(b, piano, hz + 0.6, start, Bar + 0.4, 0.06f, 0.3, 2.5, 0.35, wrap: true, rate: HalfRate);
            }
            double bassHz = MidiHertz(root);
            AddNote(b, bass, bassHz, start, 0.9, 0.35f, 0.008, 0.6, 0.05, wrap: true, rate: HalfRate);
            AddNote(b, bass, bassHz, start + 2 * Beat, 0.7, 0.3f, 0.008, 0.6, 0.05, wrap: true, rate: HalfRate);
            AddNote(b, bass, bassHz * 1.5, start + 3.5 * Beat, 0.45, 0.25f, 0.008, 0.5, 0.05, wrap: true, rate: HalfRate);
            if (bar >= 4)
            {
                int[] tones = [pad[0] + 12, pad[1] + 12, pad[2] + 12, pad[1] + 12];
                for (int eighth = 0; eighth < 8; eighth++)
                    AddNote(b, bell, MidiHertz(tones[eighth % 4]), start + eighth * Beat / 2, 0.45,
                        eighth % 2 == 0 ? 0.09f : 0.06f, 0.003, 0.3, 0.1, wrap: true, rate: HalfRate);
            }
        }
        AddShaker(b);
        // Back to the full rate by linear interpolation, wrapping so the loop stays seamless.
        for (int k = 0; k < b.Length; k++)
        {
            output[2 * k] = b[k];
            output[2 * k + 1] = 0.5f * (b[k] + b[(k + 1) % b.Length]);
        }
        return 0.6f;
    }

    /// <summary>High-passed noise ticks on every off-beat eighth, stronger on beats 2 and 4.</summary>
    private static void AddShaker(float[] b)
    {
        var noise = new Noise(97);
        float a = OnePoleCoefficient(5000f, HalfRate);
        int eighths = (int)Math.Round(b.Length / (double)HalfRate / (Beat / 2));
        for (int e = 0; e < eighths; e++)
        {
            bool backbeat = e % 4 == 2;
            if (e % 2 == 0 && !backbeat) continue;
            float amp = backbeat ? 0.05f : 0.02f, low = 0f;
            int start = (int)Math.Round(e * Beat / 2 * HalfRate);
            for (int k = 0; k < HalfRate / 15; k++)
            {
                float n = noise.Next();
                low += a * (n - low);
                b[(start + k) % b.Length] += amp * (n - low) * MathF.Exp(-(float)k / HalfRate / 0.02f);
            }
        }
    }
}
