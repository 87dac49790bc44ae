namespace Haulvex.Platform.Audio;

/// <summary>Building blocks of the clip synthesizer: a one-cycle wave table, seeded noise, filters, notes.</summary>
internal static class SynthTools
{
    public const int Rate = ClipSynthesizer.SampleRate;

    /// <summary>One cycle of a harmonic tone (amplitudes of harmonics 1, 2, 3, …), read with linear interpolation.</summary>
    public sealed class Wavetable
    {
        public const int Size = 2048;
        private readonly float[] table = new float[Size + 1];

        /// <summary>The cycle's samples, with the first repeated at the end for interpolation.</summary>
        public float[] Table => table;

        public Wavetable(params float[] harmonics)
        {
            for (int i = 0; i <= Size; i++)
            {
                double x = 2 * Math.PI * i / Size, v = 0;
                for (int h = 0; h < harmonics.Length; h++) v += harmonics[h] * Math.Sin((h + 1) * x);
                table[i] = (float)v;
            }
        }

        /// <summary>The wave at <paramref name="phase"/> cycles, 0 ≤ phase &lt; 1.</summary>
        public float At(double phase)
        {
            double x = phase * Size;
            int i = (int)x;
            float frac = (float)(x - i);
            return table[i] + frac * (table[i + 1] - table[i]);
        }

        /// <summary>The phase of an integer frequency at a sample, exact, so a one-second loop has no seam.</summary>
        public static double LoopPhase(int hertz, int sample) => (double)((long)hertz * sample % Rate) / Rate;
    }

    /// <summary>White noise in −1…1 from a xorshift generator: the same seed gives the same clip everywhere.</summary>
    public struct Noise(uint seed)
    {
        private uint state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / 2147483648f - 1f;
        }
    }

    /// <summary>Chamberlin state-variable filter; cutoff may change every sample (keep it below Rate / 6).</summary>
    public struct StateVariableFilter
    {
        public float Low, Band;

        /// <summary>Feeds one sample; <paramref name="damping"/> 2 is gentle, 0.2 rings.</summary>
        public void Feed(float x, float cutoff, float damping)
        {
            float f = 2f * MathF.Sin(MathF.PI * cutoff / Rate);
            Low += f * Band;
            float high = x - Low - damping * Band;
            Band += f * high;
        }
    }

    public static float OnePoleCoefficient(float cutoff, int rate = Rate) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / rate);

    /// <summary>
    /// Noise lowpassed with a one-pole filter that runs round the buffer twice, so the result repeats
    /// without a seam when the buffer loops.
    /// </summary>
    public static float[] LoopedLowpassNoise(int length, float cutoff, uint seed)
    {
        var noise = new Noise(seed);
        var raw = new float[length];
        for (int i = 0; i < length; i++) raw[i] = noise.Next();
        var output = new float[length];
        float a = OnePoleCoefficient(cutoff), y = 0f;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < length; i++)
            {
                y += a * (raw[i] - y);
                output[i] = y;
            }
        return output;
    }

    /// <summary>
    /// Adds one note: linear attack, exponential decay with time constant <paramref name="tau"/>,
    /// linear release over the last <paramref name="release"/> seconds. With <paramref name="wrap"/>
    /// a note running past the end continues at the start (for loops). <paramref name="rate"/> is the
    /// buffer's sample rate.
    /// </summary>
    public static void AddNote(float[] buffer, Wavetable wave, double hertz, double start, double length, float amplitude,
        double attack, double tau, double release, bool wrap = false, int rate = Rate)
    {
        int first = (int)Math.Round(start * rate), count = (int)(length * rate);
        if (!wrap) count = Math.Min(count, buffer.Length - first);
        int attackSamples = Math.Max(1, (int)(attack * rate)), releaseSamples = Math.Max(1, (int)(release * rate));
        int releaseFrom = count - releaseSamples;
        double step = hertz / rate, phase = 0;
        float decay = (float)Math.Exp(-1.0 / (tau * rate)), envelope = amplitude;
        float[] table = wave.Table;
        int at = first % buffer.Length;
        for (int i = 0; i < count; i++)
        {
            float g = envelope;
            if (i < attackSamples) g *= (float)i / attackSamples;
            if (i >= releaseFrom) g *= (float)(count - i) / releaseSamples;
            // The wave table read, written out: this loop is most of the start-up synthesis.
            double x = phase * Wavetable.Size;
            int k = (int)x;
            float frac = (float)(x - k);
            buffer[at] += g * (table[k] + frac * (table[k + 1] - table[k]));
            if (++at == buffer.Length) at = 0;
            phase += step;
            if (phase >= 1) phase -= 1;
            envelope *= decay;
        }
    }

    /// <summary>Short fades at both ends of a one-shot so it starts and stops without a click.</summary>
    public static void FadeEdges(float[] buffer, double fadeIn, double fadeOut)
    {
        int inSamples = (int)(fadeIn * Rate), outSamples = Math.Min(buffer.Length, (int)(fadeOut * Rate));
        for (int i = 0; i < inSamples && i < buffer.Length; i++) buffer[i] *= (float)i / inSamples;
        for (int i = 0; i < outSamples; i++) buffer[buffer.Length - 1 - i] *= (float)i / outSamples;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>, then converts to 16-bit.</summary>
    public static short[] ToPcm(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (var v in buffer) max = Math.Max(max, Math.Abs(v));
        float gain = max > 0f ? peak / max : 0f;
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(buffer[i] * gain * 32767f), -32767f, 32767f);
        return pcm;
    }

    public static double MidiHertz(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}
