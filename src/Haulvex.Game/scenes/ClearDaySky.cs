using System.Numerics;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes;

/// <summary>
/// The clear blue sky of the yards outside the levels (the menu's diorama, the showcase, the
/// practice scenes): the palette's sky gradient with its horizon colour as the fog, and the rest of
/// the light as each scene sets it.
/// </summary>
public static class ClearDaySky
{
    public static LevelSky With(float fogDensity, Color ambient, Color ambientGround,
        Vector3 sunDirection, Color sunColor, float sunIntensity, float shadowDistance) =>
        new(Palette.SkyTop, Palette.SkyHorizon, Palette.SkyGround, Palette.SkyHorizon, fogDensity,
            ambient, ambientGround, sunDirection, sunColor, sunIntensity, shadowDistance);
}
