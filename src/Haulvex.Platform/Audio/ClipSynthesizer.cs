using static Haulvex.Platform.Audio.SynthTools;

namespace Haulvex.Platform.Audio;

/// <summary>
/// Makes the game's sounds as 16-bit mono PCM at <see cref="SampleRate"/>, in plain C#: the same
/// samples on every machine, with no sound device needed. Each clip is exactly its
/// <see cref="AudioClip.Seconds"/> long; the loops (engine, fork motor, music) repeat without a seam.
/// </summary>
public static class ClipSynthesizer
{
    public const int SampleRate = 44100;

    public static int FrameCount(AudioClip clip) => (int)MathF.Round(clip.Seconds * SampleRate);

    public static short[] Synthesize(string clipName)
    {
        var clip = AudioClipLibrary.Find(clipName) ?? throw new ArgumentException($"no clip named \"{clipName}\"", nameof(clipName));
        var buffer = new float[FrameCount(clip)];
        float peak = clip.Name switch
        {
            AudioClipLibrary.Engine => EngineHum(buffer),
            AudioClipLibrary.ForkMotor => ForkMotor(buffer),
            AudioClipLibrary.Horn => Horn(buffer),
            AudioClipLibrary.Click => Click(buffer),
            AudioClipLibrary.Crash => Crash(buffer),
            AudioClipLibrary.Shutter => Shutter(buffer),
            AudioClipLibrary.Music => MusicLoop.Render(buffer),
            AudioClipLibrary.Success => Success(buffer),
            AudioClipLibrary.Fail => Fail(buffer),
            AudioClipLibrary.CountdownTick => CountdownTick(buffer),
            AudioClipLibrary.Whoosh => Whoosh(buffer),
            _ => throw new InvalidOperationException($"no recipe for clip \"{clip.Name}\""),
        };
        if (!clip.IsLoop) FadeEdges(buffer, 0.0005, 0.004);
        return ToPcm(buffer, peak);
    }

    // Each recipe fills the buffer and returns the peak level to normalize to (loudness between clips).

    /// <summary>A diesel idle: 55 Hz with falling harmonics, a 28 Hz firing throb and a low rumble; a 1 s loop.</summary>
    private static float EngineHum(float[] b)
    {
        var tone = new Wavetable(1f, 0.7f, 0.5f, 0.38f, 0.28f, 0.2f, 0.15f, 0.11f, 0.08f, 0.06f, 0.045f, 0.03f);
        var rumble = LoopedLowpassNoise(b.Length, 160f, 11);
        for (int i = 0; i < b.Length; i++)
        {
            float throb = 1f + 0.25f * MathF.Sin(2f * MathF.PI * (float)Wavetable.LoopPhase(28, i));
            b[i] = tone.At(Wavetable.LoopPhase(55, i)) * throb + 6f * rumble[i];
        }
        return 0.7f;
    }

    /// <summary>An electric pump: a 120 Hz buzz, a wavering 960 Hz whine and some hiss; a 1 s loop.</summary>
    private static float ForkMotor(float[] b)
    {
        var buzz = new Wavetable(Enumerable.Range(1, 16).Select(n => 1f / n).ToArray());
        var hiss = LoopedLowpassNoise(b.Length, 3000f, 23);
        var hissLow = LoopedLowpassNoise(b.Length, 900f, 23);
        for (int i = 0; i < b.Length; i++)
        {
            float vibrato = 2.5f * MathF.Sin(2f * MathF.PI * (float)Wavetable.LoopPhase(6, i));
            float whine = MathF.Sin(2f * MathF.PI * (float)Wavetable.LoopPhase(960, i) + vibrato);
            float upper = MathF.Sin(2f * MathF.PI * (float)Wavetable.LoopPhase(1440, i) + 1.5f * vibrato);
            float flutter = 1f + 0.1f * MathF.Sin(2f * MathF.PI * (float)Wavetable.LoopPhase(12, i));
            b[i] = (0.5f * buzz.At(Wavetable.LoopPhase(120, i)) + 0.25f * whine + 0.1f * upper) * flutter
                + 0.6f * (hiss[i] - hissLow[i]);
        }
        return 0.6f;
    }

    /// <summary>A two-tone horn, 370 and 466 Hz square-ish, softly clipped.</summary>
    private static float Horn(float[] b)
    {
        var square = new Wavetable(1f, 0.2f, 1f / 3f, 0.05f, 0.2f, 0f, 1f / 7f, 0f, 1f / 9f);
        AddNote(b, square, 370, 0, 0.8, 0.5f, 0.015, 100, 0.08);
        AddNote(b, square, 466, 0, 0.8, 0.45f, 0.015, 100, 0.08);
        float a = OnePoleCoefficient(4000f), y = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            y += a * (MathF.Tanh(1.8f * b[i]) - y);
            b[i] = y;
        }
        return 0.7f;
    }

    /// <summary>A short tick for buttons: a 1.9 kHz ping with a noise transient.</summary>
    private static float Click(float[] b)
    {
        var noise = new Noise(31);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            b[i] = 0.8f * MathF.Sin(2f * MathF.PI * 1900f * t) * MathF.Exp(-t / 0.006f) + 0.5f * noise.Next() * MathF.Exp(-t / 0.0015f);
        }
        return 0.6f;
    }

    /// <summary>A collision: a darkening noise burst, a low thump, metal partials and a few debris knocks.</summary>
    private static float Crash(float[] b)
    {
        var noise = new Noise(47);
        var filter = new StateVariableFilter();
        (float Hz, float Amp, float Tau)[] metal = [(431, 0.3f, 0.35f), (677, 0.25f, 0.3f), (1123, 0.2f, 0.22f), (1779, 0.12f, 0.15f), (2570, 0.08f, 0.1f)];
        (float At, float Amp)[] debris = [(0.16f, 0.5f), (0.31f, 0.35f), (0.47f, 0.25f), (0.62f, 0.15f)];
        var knock = new StateVariableFilter();
        double thumpPhase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate, n = noise.Next();
            filter.Feed(n, 700f + 6000f * MathF.Exp(-t / 0.2f), 1.2f);
            float v = filter.Low * MathF.Exp(-t / 0.22f);
            thumpPhase += (40.0 + 30.0 * Math.Exp(-t / 0.08)) / Rate;
            v += 0.9f * MathF.Sin(2f * MathF.PI * (float)thumpPhase) * MathF.Exp(-t / 0.12f);
            foreach (var (hz, amp, tau) in metal) v += amp * MathF.Sin(2f * MathF.PI * hz * t) * MathF.Exp(-t / tau);
            float burst = 0f;
            foreach (var (at, amp) in debris)
                if (t >= at) burst += amp * MathF.Exp(-(t - at) / 0.03f);
            knock.Feed(n * burst, 1500f, 0.8f);
            b[i] = v + knock.Band;
        }
        return 0.9f;
    }

    /// <summary>A roller shutter: slat clicks about 22 times a second over a motor rumble, rising and dying away.</summary>
    private static float Shutter(float[] b)
    {
        var noise = new Noise(59);
        var clicks = new float[b.Length];
        var ping = new Wavetable(1f);
        for (double at = 0.02; at < 1.4; at += 1.0 / 22 * (1 + 0.3 * noise.Next()))
        {
            int start = (int)(at * Rate);
            for (int k = 0; k < Rate / 50 && start + k < b.Length; k++)
            {
                float dt = (float)k / Rate;
                clicks[start + k] += noise.Next() * MathF.Exp(-dt / 0.004f) + 0.4f * MathF.Sin(2f * MathF.PI * 3100f * dt) * MathF.Exp(-dt / 0.006f);
            }
        }
        var motor = new Wavetable(1f, 0.5f, 0.3f, 0.2f);
        var rumble = LoopedLowpassNoise(b.Length, 200f, 61);
        var filter = new StateVariableFilter();
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            float level = Math.Min(1f, t / 0.08f) * Math.Min(1f, (1.5f - t) / 0.3f);
            filter.Feed(clicks[i], 2200f, 0.7f);
            phase += 90.0 / Rate;
            if (phase >= 1) phase -= 1;
            b[i] = level * (filter.Band + 0.15f * motor.At(phase) + 3f * rumble[i]);
        }
        return 0.7f;
    }

    /// <summary>A rising C major arpeggio ending on a held high C over a soft chord.</summary>
    private static float Success(float[] b)
    {
        var bell = new Wavetable(1f, 0.35f, 0.12f, 0.05f);
        AddNote(b, bell, MidiHertz(72), 0.00, 0.5, 0.5f, 0.004, 0.25, 0.1);
        AddNote(b, bell, MidiHertz(76), 0.10, 0.5, 0.5f, 0.004, 0.25, 0.1);
        AddNote(b, bell, MidiHertz(79), 0.20, 0.5, 0.5f, 0.004, 0.25, 0.1);
        AddNote(b, bell, MidiHertz(84), 0.32, 0.88, 0.6f, 0.004, 0.35, 0.2);
        foreach (int note in (int[])[60, 64, 67])
            AddNote(b, bell, MidiHertz(note), 0.32, 0.88, 0.15f, 0.05, 0.5, 0.3);
        return 0.7f;
    }

    /// <summary>Two falling notes, the second sagging in pitch.</summary>
    private static float Fail(float[] b)
    {
        var soft = new Wavetable(1f, 0.15f, 1f / 9f, 0f, 1f / 25f);
        AddNote(b, soft, 392, 0, 0.3, 0.6f, 0.01, 0.5, 0.05);
        int start = (int)(0.35 * Rate);
        double phase = 0;
        for (int i = start; i < b.Length; i++)
        {
            double u = (double)(i - start) / (b.Length - start);
            phase += (330 - 36 * u) / Rate;
            if (phase >= 1) phase -= 1;
            float release = (float)Math.Min(1, (1 - u) / 0.15);
            b[i] += 0.6f * soft.At(phase) * MathF.Exp(-(float)(i - start) / Rate / 0.35f) * release * (float)Math.Min(1, (i - start) / (0.01 * Rate));
        }
        return 0.7f;
    }

    /// <summary>A wood-block tick for the countdown.</summary>
    private static float CountdownTick(float[] b)
    {
        var noise = new Noise(71);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            b[i] = 0.7f * MathF.Sin(2f * MathF.PI * 1250f * t) * MathF.Exp(-t / 0.012f)
                + 0.3f * MathF.Sin(2f * MathF.PI * 2830f * t) * MathF.Exp(-t / 0.006f)
                + 0.3f * noise.Next() * MathF.Exp(-t / 0.001f);
        }
        return 0.6f;
    }

    /// <summary>Air rushing past: noise through a band-pass that sweeps up to 2.5 kHz and back, swelling and fading.</summary>
    private static float Whoosh(float[] b)
    {
        var noise = new Noise(83);
        var filter = new StateVariableFilter();
        for (int i = 0; i < b.Length; i++)
        {
            float u = (float)i / b.Length;
            float w = u < 0.4f ? u / 0.4f * 0.5f : 0.5f + (u - 0.4f) / 0.6f * 0.5f; // peak at 40 %
            float swell = MathF.Sin(MathF.PI * w);
            filter.Feed(noise.Next(), 350f + 2200f * swell, 0.35f);
            b[i] = filter.Band * swell * swell;
        }
        return 0.6f;
    }
}
