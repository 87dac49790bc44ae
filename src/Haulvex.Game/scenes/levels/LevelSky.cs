using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// The light of a level: sky gradient, fog, ambient light and the sun (direction, colour,
/// strength, shadow reach). Four looks are ready made; <see cref="Apply"/> sets them on the scene
/// being built and creates the sun. Tweak one with a <c>with</c> expression
/// (<c>LevelSky.NoonStreet with { FogDensity = 0.004f }</c>).
/// </summary>
public sealed record LevelSky(
    Color SkyTop, Color SkyHorizon, Color SkyGround,
    Color Fog, float FogDensity,
    Color Ambient, Color AmbientGround,
    Vector3 SunDirection, Color SunColor, float SunIntensity, float ShadowDistance)
{
    /// <summary>Early sun low in the east, cool blue sky, a little haze: the forklift yards.</summary>
    public static readonly LevelSky MorningYard = new(
        Color.FromHex(0x5C93D1), Color.FromHex(0xE6D9C3), Color.FromHex(0xA3A89B),
        Color.FromHex(0xDCD6C8), 0.0065f,
        new Color(0.38f, 0.41f, 0.48f), new Color(0.27f, 0.24f, 0.2f),
        new Vector3(-0.75f, -0.55f, 0.35f), new Color(1f, 0.9f, 0.74f), 1.0f, 50f);

    /// <summary>High white sun, deep blue sky, clear air: the truck roads.</summary>
    public static readonly LevelSky NoonStreet = new(
        Color.FromHex(0x3F80D0), Color.FromHex(0xC4DCEE), Color.FromHex(0x9FA7A8),
        Color.FromHex(0xC4DCEE), 0.0042f,
        new Color(0.42f, 0.46f, 0.54f), new Color(0.28f, 0.26f, 0.23f),
        new Vector3(-0.3f, -0.92f, 0.25f), new Color(1f, 0.97f, 0.9f), 1.05f, 60f);

    /// <summary>Orange sun low in the south-west, violet sky, warm fog: the docks at the end of the day.</summary>
    public static readonly LevelSky DuskDock = new(
        Color.FromHex(0x3D3F7A), Color.FromHex(0xF2A76B), Color.FromHex(0x6E5F63),
        Color.FromHex(0xD9977A), 0.0085f,
        new Color(0.4f, 0.36f, 0.46f), new Color(0.28f, 0.21f, 0.18f),
        new Vector3(0.45f, -0.38f, 0.8f), new Color(1f, 0.7f, 0.46f), 1.1f, 45f);

    /// <summary>Flat light from the roof lights, no sky to speak of, short shadows: inside a warehouse.</summary>
    public static readonly LevelSky WarehouseInterior = new(
        Color.FromHex(0x4A5560), Color.FromHex(0x8E969C), Color.FromHex(0x5A5F63),
        Color.FromHex(0x7D868D), 0.012f,
        new Color(0.5f, 0.5f, 0.52f), new Color(0.34f, 0.33f, 0.32f),
        new Vector3(-0.15f, -0.98f, 0.1f), new Color(0.98f, 0.96f, 0.9f), 0.75f, 30f);

    /// <summary>Sets the scene's sky, fog and ambient light and creates its sun ("Sun").</summary>
    public Light Apply(Engine engine)
    {
        var settings = RenderSettings.Of(engine);
        settings.SkyTopColor = SkyTop;
        settings.SkyHorizonColor = SkyHorizon;
        settings.SkyGroundColor = SkyGround;
        settings.Fog = FogDensity > 0f;
        settings.FogColor = Fog;
        settings.FogDensity = FogDensity;
        settings.AmbientColor = Ambient;
        settings.AmbientGroundColor = AmbientGround;
        settings.ShadowDistance = ShadowDistance;
        var sun = engine.CreateObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = EulerMath.LookRotation(Vector3.Normalize(SunDirection), Vector3.UnitY);
        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        settings.Sun = sun;
        return sun;
    }
}
