/*
 * Holds one material instance per look, created when the class is first initialised and then
 * handed out by reference to the builders. Plain makes the single-colour ones, while textured,
 * transparent and glowing ones are written out in full. The fields are readonly, but the materials
 * they point to can still be changed, and a change shows wherever that instance is used.
 */
using System.Numerics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The vehicles' materials, shared by every vehicle of a process so equal parts draw together: the
/// paint of each kind, metals, rubber, glass and the lamps. Tinting one recolours every vehicle that
/// uses it; clone it for a one-off colour.
/// </summary>
public static class VehicleLook
{
    public static readonly Material ForkliftYellow = Plain("Forklift yellow", 0xF2B705);
    public static readonly Material ExcavatorOrange = Plain("Excavator orange", 0xEE8A12);
    public static readonly Material TruckRed = Plain("Truck red", 0xC8322B);
    public static readonly Material TruckBlue = Plain("Truck blue", 0x2F66B3);
    public static readonly Material DumpGreen = Plain("Dump truck green", 0x3C8B4E);
    public static readonly Material White = Plain("Vehicle white", 0xEDEDE8);
    public static readonly Material DarkMetal = Plain("Dark metal", 0x3A3F45);
    public static readonly Material Steel = Plain("Steel", 0x9BA3AB);
    public static readonly Material Chassis = Plain("Chassis", 0x2B2E33);
    public static readonly Material Rubber = Plain("Rubber", 0x232528);
    public static readonly Material Hub = Plain("Hub", 0xB9C0C6);
    public static readonly Material Seat = Plain("Seat", 0x30343A);
    public static readonly Material DeckWood = new("Deck wood", Color.White) { Texture = ProceduralTexture.Wood(3), TextureScale = new Vector2(1f, 3f) };
    /// <summary>
    /// TrackTreadScroll writes the texture offset of the material it is given, so a track that
    /// scrolls needs its own clone; with this instance, tracks sharing it would move together.
    /// </summary>
    public static readonly Material Tread = new("Track tread", Color.White)
    {
        Texture = ProceduralTexture.Stripes(Color.FromHex(0x2A2C2F), Color.FromHex(0x16181A), 16),
        TextureScale = new Vector2(2f, 1f),
    };
    /// <summary>
    /// See-through needs both the alpha of 0.38 and the transparent render mode; DarkGlass is the
    /// opaque choice.
    /// </summary>
    public static readonly Material Glass = new("Cab glass", new Color(0.55f, 0.74f, 0.86f, 0.38f)) { RenderMode = RenderMode.Transparent };
    public static readonly Material DarkGlass = Plain("Dark glass", 0x24333F);
    /// <summary>
    /// Emission makes the surface look lit by itself; VehicleKit.Lamps adds no light source.
    /// </summary>
    public static readonly Material Headlight = new("Headlight", Color.FromHex(0xFFF6D8)) { Emission = new Color(0.5f, 0.48f, 0.35f) };
    public static readonly Material TailLight = new("Tail light", Color.FromHex(0xD8261E)) { Emission = new Color(0.45f, 0.05f, 0.03f) };
    public static readonly Material Beacon = new("Beacon", Color.FromHex(0xFF9A1F)) { Emission = new Color(0.7f, 0.35f, 0.05f) };
    public static readonly Material Hazard = new("Hazard stripes", Color.White) { Texture = ProceduralTexture.HazardStripes(4), TextureScale = new Vector2(3f, 1f) };

    /// <summary>
    /// Takes the colour as 0xRRGGBB, so 0xF2B705 is red 242, green 183, blue 5. It returns a new
    /// material per call, so keep the result in a field to share it.
    /// </summary>
    private static Material Plain(string name, uint rgb) => new(name, Color.FromHex(rgb));
}
