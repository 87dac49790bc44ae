using System.Numerics;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Rendering;
using static Haulvex.Game.Scenes.Look.LookKit;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The vehicles' materials, shared by every vehicle of a process so equal parts draw together: the
/// paint of each kind, metals, rubber, glass and the lamps, in the colours of <see cref="Palette"/>.
/// Tinting one recolours every vehicle that uses it; clone it for a one-off colour. Scenery takes
/// its materials from <see cref="SceneLook"/>.
/// </summary>
public static class VehicleLook
{
    public static readonly Material ForkliftYellow = Plain("Forklift yellow", Palette.ForkliftYellow);
    public static readonly Material ExcavatorOrange = Plain("Excavator orange", Palette.ExcavatorOrange);
    public static readonly Material TruckRed = Plain("Truck red", Palette.TruckRed);
    public static readonly Material TruckBlue = Plain("Truck blue", Palette.TruckBlue);
    public static readonly Material DumpGreen = Plain("Dump truck green", Palette.DumpGreen);
    public static readonly Material White = Plain("Vehicle white", Palette.White);
    public static readonly Material DarkMetal = Plain("Dark metal", Palette.DarkMetal);
    public static readonly Material Steel = Plain("Steel", Palette.Steel);
    public static readonly Material Chassis = Plain("Chassis", Palette.Chassis);
    public static readonly Material Rubber = Plain("Rubber", Palette.Rubber);
    public static readonly Material Hub = Plain("Hub", Palette.Hub);
    public static readonly Material Seat = Plain("Seat", Palette.Seat);
    public static readonly Material DeckWood = Textured("Deck wood", ProceduralTexture.Wood(3), new Vector2(1f, 3f));
    public static readonly Material Tread = Textured("Track tread", ProceduralTexture.Stripes(Palette.TreadLight, Palette.TreadDark, 16), new Vector2(2f, 1f));
    public static readonly Material Glass = SeeThrough("Cab glass", Palette.Glass, Palette.GlassAlpha);
    public static readonly Material DarkGlass = Plain("Dark glass", Palette.DarkGlass);
    public static readonly Material Headlight = Glow("Headlight", Palette.Headlight, new Color(0.5f, 0.48f, 0.35f));
    public static readonly Material TailLight = Glow("Tail light", Palette.TailLight, new Color(0.45f, 0.05f, 0.03f));
    public static readonly Material Beacon = Glow("Beacon", Palette.Beacon, new Color(0.7f, 0.35f, 0.05f));
    public static readonly Material Hazard = Textured("Hazard stripes", ProceduralTexture.HazardStripes(4), new Vector2(3f, 1f));
}
