/*
 * Synthesizes every clip in the library and checks the samples by measurement: length, loudness,
 * peak and how the clip ends. The clip's library entry supplies the expected length and whether it
 * loops.
 */
using Haulvex.Platform.Audio;

namespace Haulvex.Platform.Tests.Audio;

public class ClipSynthesizerTests
{
    /// <summary>
    /// Built from the library's own list, so a clip added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Clips => new(AudioClipLibrary.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_audible_and_exactly_its_stated_length(string name)
    {
        var clip = AudioClipLibrary.Find(name)!;
        var pcm = ClipSynthesizer.Synthesize(name);

        Assert.Equal((int)Math.Round(clip.Seconds * ClipSynthesizer.SampleRate), pcm.Length);
        double rms = Math.Sqrt(pcm.Average(s => (double)s * s)) / 32767;
        int peak = pcm.Max(s => Math.Abs((int)s));
        Assert.True(rms > 0.02, $"{name} is near silent: rms {rms:F4}");
        Assert.InRange(peak, 32767 / 3, 32767); // normalized, not clipped into the rails
        // A second synthesis must give identical samples, so any noise in a clip has to be
        // repeatable.
        Assert.Equal(pcm, ClipSynthesizer.Synthesize(name));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Loops_have_no_seam_and_one_shots_end_quiet(string name)
    {
        var clip = AudioClipLibrary.Find(name)!;
        var pcm = ClipSynthesizer.Synthesize(name);
        if (clip.IsLoop)
        {
            // The step from the last sample back to the first is no bigger than the steps inside the clip.
            var steps = Enumerable.Range(1, pcm.Length - 1).Select(i => Math.Abs(pcm[i] - pcm[i - 1])).Order().ToArray();
            int wrap = Math.Abs(pcm[0] - pcm[^1]);
            // The limit is the 99.9th percentile step: with 10,000 steps it is the one at index
            // 9990, so a few outliers cannot excuse a bad seam.
            Assert.True(wrap <= steps[(int)(steps.Length * 0.999)], $"{name}: jump of {wrap} at the loop point");
        }
        else
        {
            Assert.True(Math.Abs((int)pcm[^1]) < 200, $"{name} ends on {pcm[^1]}, which clicks");
        }
    }
}
