using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// One volume of the options panel: a slider for the pointer and a step down and up for the keyboard
/// and the gamepad, both storing the volume under <see cref="key"/> and applying it at once.
/// </summary>
public sealed class VolumeOption : Component
{
    /// <summary>Percent one press of a step button moves the volume.</summary>
    public const int Step = 10;

    public string key = AudioMix.MusicVolumeKey;
    public Slider slider = null!;

    protected override void OnCreated() => slider.OnValueChanged.AddListener(v => AudioMix.Store(Engine, key, (int)MathF.Round(v * AudioMix.Full)));

    protected override void OnEnabled() => slider.SetValueWithoutNotify(AudioMix.Stored(Engine, key) / (float)AudioMix.Full);

    public void StepDown() => Nudge(-Step);

    public void StepUp() => Nudge(Step);

    private void Nudge(int by)
    {
        int now = AudioMix.Stored(Engine, key) + by;
        AudioMix.Store(Engine, key, now);
        slider.SetValueWithoutNotify(AudioMix.Stored(Engine, key) / (float)AudioMix.Full);
    }
}
