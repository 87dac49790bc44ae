/*
 * Supplies the scenes with fixed colour values, each written as a 0xRRGGBB literal: 0xF2B705 is
 * red 242, green 183, blue 5. The fields are filled once when the type is initialised and cannot
 * be reassigned, so callers may read them in any order. Many come as a light and a dark shade for
 * two-tone surfaces; both are separate literals, so a repaint has to touch the two together. The
 * literals hold no alpha and no glow: LookKit adds those when it builds a material, through
 * WithAlpha and Emission.
 */
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Look;

/// <summary>
/// Every colour the scenes paint with, by name: the vehicles, the yard, the town and the sky. The
/// materials (<see cref="SceneLook"/>, <see cref="Prefabs.VehicleLook"/>) and the menu's drawn art
/// take their colours from here, so one change recolours every scene alike.
/// </summary>
public static class Palette
{
    // ---- machine paint
    public static readonly Color ForkliftYellow = Color.FromHex(0xF2B705);
    /// <summary>
    /// Not computed from ForkliftYellow: it is 201, 143, 0 against 242, 183, 5, so changing the
    /// main yellow leaves this shade where it was.
    /// </summary>
    public static readonly Color ForkliftYellowDark = Color.FromHex(0xC98F00);
    public static readonly Color ForkliftOrange = Color.FromHex(0xE5892A);
    public static readonly Color ExcavatorOrange = Color.FromHex(0xEE8A12);
    public static readonly Color MachineYellow = Color.FromHex(0xE8A317);
    public static readonly Color MachineBlue = Color.FromHex(0x2F5E8E);
    public static readonly Color TruckRed = Color.FromHex(0xC8322B);
    /// <summary>
    /// The first entry of CarPaints has this same value as its own literal, so a new truck blue
    /// does not repaint the blue cars.
    /// </summary>
    public static readonly Color TruckBlue = Color.FromHex(0x2F66B3);
    public static readonly Color DumpGreen = Color.FromHex(0x3C8B4E);
    /// <summary>
    /// A slightly warm off-white (237, 237, 232), not interchangeable with Color.White, which
    /// LookKit.Textured uses as the base colour under a texture.
    /// </summary>
    public static readonly Color White = Color.FromHex(0xEDEDE8);

    // ---- metal, rubber, glass
    public static readonly Color DarkMetal = Color.FromHex(0x3A3F45);
    public static readonly Color Steel = Color.FromHex(0x9BA3AB);
    /// <summary>
    /// Less than half as bright as Steel (74, 80, 89 against 155, 163, 171), so the two read as
    /// different metals rather than as light and shade.
    /// </summary>
    public static readonly Color SteelDark = Color.FromHex(0x4A5059);
    public static readonly Color Chassis = Color.FromHex(0x2B2E33);
    public static readonly Color Chain = Color.FromHex(0x5A5F66);
    public static readonly Color Hub = Color.FromHex(0xB9C0C6);
    public static readonly Color Seat = Color.FromHex(0x30343A);
    public static readonly Color Rubber = Color.FromHex(0x26282B);
    public static readonly Color TreadLight = Color.FromHex(0x2A2C2F);
    public static readonly Color TreadDark = Color.FromHex(0x16181A);
    public static readonly Color BeltLight = Color.FromHex(0x4B4F56);
    /// <summary>
    /// Within one step of blue of TreadLight (48 against 47): the belt's dark shade is about as
    /// bright as the tread's light one, which keeps the belt the lighter of the two.
    /// </summary>
    public static readonly Color BeltDark = Color.FromHex(0x2A2C30);
    /// <summary>Cab and window glass; see-through materials use it with <see cref="GlassAlpha"/>.</summary>
    public static readonly Color Glass = Color.FromHex(0xA9DCF0);
    /// <summary>
    /// Runs from 0, invisible, to 1, solid, so a higher value makes the glass hide more. A plain
    /// float can be const; the colours need a FromHex call at run time and are static readonly
    /// instead.
    /// </summary>
    public const float GlassAlpha = 0.36f;
    public static readonly Color DarkGlass = Color.FromHex(0x24333F);
    public static readonly Color Window = Color.FromHex(0x2E4656);

    // ---- lamps and markers (the colour; the glow is the material's emission)
    public static readonly Color Headlight = Color.FromHex(0xFFF6D8);
    public static readonly Color TailLight = Color.FromHex(0xD8261E);
    public static readonly Color Beacon = Color.FromHex(0xFF9A1F);
    public static readonly Color Lamp = Color.FromHex(0xFFF3C4);
    /// <summary>
    /// The lit partner of Window: warm 255, 227, 163 in place of the cold, dark 46, 70, 86.
    /// </summary>
    public static readonly Color WindowLit = Color.FromHex(0xFFE3A3);
    public static readonly Color StopGreen = Color.FromHex(0x3DDC6A);
    public static readonly Color LifterAmber = Color.FromHex(0xFFB020);
    public static readonly Color BlockBlue = Color.FromHex(0x38B6FF);
    public static readonly Color BoundaryGlow = Color.FromHex(0xFF5A3C);
    public static readonly Color PathDot = Color.FromHex(0xEFFFF3);
    public static readonly Color Hint = Color.FromHex(0x8BE9FF);

    // ---- yard
    public static readonly Color Paint = Color.FromHex(0xF2F2EE);
    public static readonly Color YellowPaint = Color.FromHex(0xF0C419);
    public static readonly Color Kerb = Color.FromHex(0xB8B4AA);
    public static readonly Color Cone = Color.FromHex(0xF06A1D);
    public static readonly Color BarrierRed = Color.FromHex(0xD23A2E);
    public static readonly Color BarrierWhite = Color.FromHex(0xF1F0EC);
    public static readonly Color Wood = Color.FromHex(0xB07A45);
    /// <summary>
    /// Not a plain scaling of Wood: red falls from 176 to 156 while blue rises from 69 to 72, so
    /// the dark shade is also greyer. Multiplying Wood by a factor would not give this colour.
    /// </summary>
    public static readonly Color WoodDark = Color.FromHex(0x9C7448);
    public static readonly Color Cardboard = Color.FromHex(0xC89B62);
    public static readonly Color CardboardDark = Color.FromHex(0xAF8350);
    public static readonly Color CementBag = Color.FromHex(0xD8D3C6);
    public static readonly Color CementPrint = Color.FromHex(0x3D6FB0);
    public static readonly Color GravelBag = Color.FromHex(0xE2E0D8);
    public static readonly Color GravelLight = Color.FromHex(0x9A948A);
    /// <summary>
    /// Close to 0.71 of GravelLight in each channel (154, 148, 138 to 110, 105, 98), which darkens
    /// the gravel without shifting its hue.
    /// </summary>
    public static readonly Color GravelDark = Color.FromHex(0x6E6962);
    /// <summary>The blue of straps, signs, office trim and blue containers.</summary>
    public static readonly Color SignalBlue = Color.FromHex(0x2F6DB5);
    public static readonly Color CladdingLight = Color.FromHex(0x7F98A8);
    public static readonly Color CladdingDark = Color.FromHex(0x6D8595);
    public static readonly Color Panel = Color.FromHex(0xE4E6E3);
    public static readonly Color RoofLight = Color.FromHex(0x6E7B86);
    public static readonly Color RoofDark = Color.FromHex(0x5C6873);
    public static readonly Color ShutterLight = Color.FromHex(0xC9CDD1);
    /// <summary>
    /// A literal of its own, whereas LookKit.Corrugated makes its dark band by multiplying the
    /// given colour by 0.82; this shade shows only where it is passed explicitly.
    /// </summary>
    public static readonly Color ShutterDark = Color.FromHex(0xA7ACB2);
    public static readonly Color CheckerLight = Color.FromHex(0xE9E6DF);
    public static readonly Color CheckerDark = Color.FromHex(0x34383F);
    /// <summary>
    /// The container paints have no dark partners here because LookKit.Corrugated derives the
    /// darker rib from the one colour it is given.
    /// </summary>
    public static readonly Color ContainerOrange = Color.FromHex(0xD9692B);
    public static readonly Color ContainerGreen = Color.FromHex(0x3E8E5E);
    public static readonly Color ContainerRed = Color.FromHex(0xB23A32);
    public static readonly Color ContainerWhite = Color.FromHex(0xD9D9D2);
    public static readonly Color DrumRed = Color.FromHex(0xB8352E);
    public static readonly Color DrumBlue = Color.FromHex(0x2D5FA8);

    // ---- town and land
    public static readonly Color Leaves = Color.FromHex(0x4E8A3A);
    public static readonly Color LeavesDark = Color.FromHex(0x3A6E2E);
    public static readonly Color Trunk = Color.FromHex(0x6B4A2F);
    public static readonly Color Hedge = Color.FromHex(0x3F7A35);
    public static readonly Color Reed = Color.FromHex(0x5E8A3A);
    public static readonly Color Plaster = Color.FromHex(0xE8E1D3);
    public static readonly Color PlasterWarm = Color.FromHex(0xE3B98A);
    public static readonly Color PlasterBlue = Color.FromHex(0x9CB8CC);
    public static readonly Color SignGreen = Color.FromHex(0x2E8B57);
    public static readonly Color Stone = Color.FromHex(0x8E8A84);
    public static readonly Color Sand = Color.FromHex(0xD9B77A);
    public static readonly Color DirtLight = Color.FromHex(0x9C8363);
    public static readonly Color DirtDark = Color.FromHex(0x7E6849);
    /// <summary>
    /// Almost equal to DirtDark (126, 106, 76 against 126, 104, 73), so mud carries on where dirt
    /// ends; lightening it much would blur the difference between the two grounds.
    /// </summary>
    public static readonly Color MudLight = Color.FromHex(0x7E6A4C);
    public static readonly Color MudDark = Color.FromHex(0x5F503A);
    public static readonly Color WaterLight = Color.FromHex(0x2F5F7E);
    public static readonly Color WaterDark = Color.FromHex(0x24506C);
    public static readonly Color WaterSheen = Color.FromHex(0x9FD6EA);
    /// <summary>The ground colour of the map view where the grass texture is not drawn.</summary>
    public static readonly Color MapGrass = Color.FromHex(0x5E8F43);

    // ---- colours of one level's own set pieces
    public static readonly Color Wheat = Color.FromHex(0xD9B85C);
    public static readonly Color WheatDark = Color.FromHex(0xC4A04A);
    public static readonly Color Straw = Color.FromHex(0xE0C377);
    /// <summary>
    /// Lies between WheatDark and Wheat in all three channels, for example red 201 between 196 and
    /// 217, so cut and standing crop stay in one colour family.
    /// </summary>
    public static readonly Color Stubble = Color.FromHex(0xC9A55A);
    public static readonly Color BarnRed = Color.FromHex(0x9E3B2C);
    public static readonly Color HullBlue = Color.FromHex(0x24405E);
    public static readonly Color TankWhite = Color.FromHex(0xD8D6CF);
    public static readonly Color Skybridge = Color.FromHex(0x5D7F96);
    /// <summary>The walls of downtown towers; their window bands are <see cref="TowerWindow"/> or, lit, <see cref="TowerWindowLit"/>.</summary>
    public static readonly IReadOnlyList<Color> TowerWalls =
        [Color.FromHex(0xCFC6B6), Color.FromHex(0x6F8FB5), Color.FromHex(0xD9A877), Color.FromHex(0x8C939B), Color.FromHex(0xB5654A)];
    /// <summary>
    /// Lower in red and green (43, 61) than any of the TowerWalls, whose lowest are 111 and 101, so
    /// unlit bands stand out on each wall. A new wall colour should keep that gap.
    /// </summary>
    public static readonly Color TowerWindow = Color.FromHex(0x2B3D4D);
    public static readonly Color TowerWindowLit = Color.FromHex(0xF2D48A);

    // ---- street traffic
    /// <summary>Car paints: blue, white, red, silver, green, yellow, black, teal.</summary>
    public static readonly IReadOnlyList<Color> CarPaints =
    [
        Color.FromHex(0x2F66B3), Color.FromHex(0xE9E9E4), Color.FromHex(0xC23B32), Color.FromHex(0xA9B0B6),
        Color.FromHex(0x3E7D5A), Color.FromHex(0xE8B923), Color.FromHex(0x2A2D31), Color.FromHex(0x2E8C8C),
    ];
    public static readonly Color CarWindow = Color.FromHex(0x22313C);
    public static readonly Color CarTyre = Color.FromHex(0x1F2124);
    /// <summary>
    /// The unlit state, a dull 217, 214, 200; CarLampLit is the brighter 255, 247, 214.
    /// </summary>
    public static readonly Color CarLamp = Color.FromHex(0xD9D6C8);
    public static readonly Color CarLampLit = Color.FromHex(0xFFF7D6);
    /// <summary>
    /// Separate from TailLight, which is a little brighter (216, 38, 30 against 200, 35, 27), so
    /// the two reds are tuned independently.
    /// </summary>
    public static readonly Color CarTail = Color.FromHex(0xC8231B);

    // ---- the menu's and splash's drawn art
    /// <summary>The night blue behind the splash and the loading screen.</summary>
    public static readonly Color Night = Color.FromHex(0x101B30);
    public static readonly Color NightLine = Color.FromHex(0x2A3A57);
    public static readonly Color ForkliftModeSky = Color.FromHex(0x3F7FC8);
    public static readonly Color ExcavatorModeSky = Color.FromHex(0xD9793A);
    public static readonly Color ManualModeSky = Color.FromHex(0x2E9A8C);
    public static readonly Color ModeGround = Color.FromHex(0x59646F);
    /// <summary>
    /// A nearly black blue (7, 12, 24) without alpha: drawn as it stands it covers what is beneath,
    /// so a see-through shade needs its alpha from the caller.
    /// </summary>
    public static readonly Color LockShade = Color.FromHex(0x070C18);
    public static readonly Color MapFrame = Color.FromHex(0x1F2A3A);

    // ---- the clear-day sky of the practice and menu yards
    public static readonly Color SkyTop = Color.FromHex(0x4A86CF);
    /// <summary>
    /// The palest of the three sky colours, 198, 220, 235 against SkyTop's 74, 134, 207, which
    /// gives the sky its haze low down.
    /// </summary>
    public static readonly Color SkyHorizon = Color.FromHex(0xC6DCEB);
    /// <summary>
    /// Green is its strongest channel (157, 175, 149), unlike the two blue-led colours above it.
    /// </summary>
    public static readonly Color SkyGround = Color.FromHex(0x9DAF95);
}
