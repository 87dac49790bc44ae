using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The container level's arm, driven by one spring-centred lever slider: below centre turns it the
/// negative way, above centre the positive way, faster the further the lever is pushed. While the
/// slider is free (<see cref="sliderUpdate"/>) it glides back to 0.5 and the arm does not turn. The
/// turn of a frame uses the speed the lever gave in the frame before.
/// </summary>
public sealed class ExcuvatorPartMove2Drop : Component
{
    public const float Centre = 0.5f;
    public const float LowerLimit = -0.26f;
    public const float UpperLimit = 0.0344f;

    /// <summary>Glide back to centre: interpolation factor per second of frame time (clamped to 1).</summary>
    public const float GlideRate = 10f;

    public Slider SliderUPDown = null!;

    /// <summary>The slider is free and springs back to centre.</summary>
    public bool sliderUpdate;

    /// <summary>Degrees per second, from the lever's distance to centre.</summary>
    public float speed;

    protected override void OnStarted()
    {
        SliderUPDown.Value = Centre;
        speed = 0f;
        sliderUpdate = true;
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (sliderUpdate)
        {
            float v = SliderUPDown.Value;
            SliderUPDown.Value = v + (Centre - v) * MathF.Min(dt * GlideRate, 1f);
        }
        float value = SliderUPDown.Value;
        float x = HingeTurn.LocalX(Transform);
        if (value < Centre && !sliderUpdate && x > LowerLimit) HingeTurn.AboutLocalX(Transform, -speed * dt);
        if (value > Centre && !sliderUpdate && x < UpperLimit) HingeTurn.AboutLocalX(Transform, speed * dt);
        speed = SpeedFor(value, speed);
    }

    /// <summary>
    /// Speed for a lever value: 7 next to centre up to 15 at either end, in bands of 0.1; a value on
    /// a band boundary belongs to the band farther from centre ([0.4, 0.5) and (0.5, 0.6] are 7).
    /// Exactly centre keeps <paramref name="current"/>.
    /// </summary>
    public static float SpeedFor(float value, float current)
    {
        if (value < 0.1f) return 15f;
        if (value < 0.2f) return 13f;
        if (value < 0.3f) return 11f;
        if (value < 0.4f) return 9f;
        if (value < Centre) return 7f;
        if (value == Centre) return current;
        if (value <= 0.6f) return 7f;
        if (value <= 0.7f) return 9f;
        if (value <= 0.8f) return 11f;
        if (value <= 0.9f) return 13f;
        return 15f;
    }

    /// <summary>Press of the slider: the lever is held.</summary>
    public void BtnClickDown() => sliderUpdate = false;

    /// <summary>Release of the slider: it glides back.</summary>
    public void BtnClickUp() => sliderUpdate = true;
}
