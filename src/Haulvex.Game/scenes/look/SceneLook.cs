/*
 * Supplies the shared materials that scene code draws with, fetched through Of, which builds the
 * whole set on an engine's first call and registers it as a service for later ones. The readonly
 * fields fix which material a name stands for, not that material's own properties, so a colour
 * changed through one field shows wherever the material is used. A surface that needs other
 * texture repeats goes through Tiled, which clones the shared material and caches the clone,
 * leaving the default tiling alone. The cache belongs to the instance, so two engines share
 * neither materials nor tiled copies.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using static Haulvex.Game.Scenes.Look.LookKit;

namespace Haulvex.Game.Scenes.Look;

/// <summary>
/// The materials of every scene and prefab but the vehicles' own (<see cref="Prefabs.VehicleLook"/>),
/// one set per engine (<see cref="Of"/>) so equal parts of a scene draw together. Colours come from
/// <see cref="Palette"/>. Textured materials carry a default tiling; a surface of another size takes
/// its copy through <see cref="Tiled(Material, Vector2, float)"/> or <see cref="Tiled(Material, Vector2)"/>.
/// </summary>
public sealed class SceneLook
{
    /// <summary>
    /// Keyed by the source material's Id and both repeat counts in whole tenths, because integers
    /// compare exactly where floats worked out from sizes can differ in their last digits. Entries
    /// are never removed, so each copy lives as long as the set; a repeat count that changes every
    /// frame would keep adding to it.
    /// </summary>
    private readonly Dictionary<(int, int, int), Material> tiled = new();

    // ---- machines and metal that are scenery (crane paint, awnings, rails, fittings)
    public readonly Material ForkliftYellow = Plain("Forklift yellow", Palette.ForkliftYellow);
    public readonly Material ForkliftOrange = Plain("Forklift orange", Palette.ForkliftOrange);
    public readonly Material MachineYellow = Plain("Machine yellow", Palette.MachineYellow);
    public readonly Material MachineBlue = Plain("Machine blue", Palette.MachineBlue);
    public readonly Material TruckBlue = Plain("Truck blue", Palette.TruckBlue);
    public readonly Material TruckRed = Plain("Truck red", Palette.TruckRed);
    public readonly Material White = Plain("White", Palette.White);
    public readonly Material DarkMetal = Plain("Dark metal", Palette.DarkMetal);
    public readonly Material Steel = Plain("Steel", Palette.Steel);
    /// <summary>
    /// Takes the chassis colour rather than Palette.Steel, so a new steel tint leaves the forks as
    /// they are.
    /// </summary>
    public readonly Material ForkSteel = Plain("Fork steel", Palette.Chassis);
    public readonly Material Chain = Plain("Chain", Palette.Chain);
    public readonly Material Rubber = Plain("Rubber", Palette.Rubber);
    public readonly Material Glass = SeeThrough("Glass", Palette.Glass, Palette.GlassAlpha);
    public readonly Material DarkGlass = Plain("Dark glass", Palette.DarkGlass);
    /// <summary>
    /// The tiling counts repeats over the whole surface, not metres: at (4, 1) the stripes appear
    /// four times one way and once the other, however large the surface is. A much longer surface
    /// therefore stretches them unless it asks Tiled for its own copy.
    /// </summary>
    public readonly Material Hazard = Textured("Hazard", ProceduralTexture.HazardStripes(6), new Vector2(4f, 1f));
    public readonly Material Belt = Textured("Belt", ProceduralTexture.Stripes(Palette.BeltDark, Palette.BeltLight, 4), new Vector2(4.5f, 1f));
    /// <summary>
    /// Shares BeltDark with the belt above, so changing that palette entry alters both. The 0.5
    /// shows only half of the texture along the first axis.
    /// </summary>
    public readonly Material Tread = Textured("Tread", new ProceduralTexture(TexturePattern.DiagonalStripes, Palette.TreadDark, Palette.BeltDark, 14), new Vector2(0.5f, 1f));

    // ---- loads
    public readonly Material Wood = Textured("Pallet wood", ProceduralTexture.Wood(), Vector2.One);
    public readonly Material WoodDark = Plain("Pallet wood dark", Palette.WoodDark);
    public readonly Material Cardboard = Plain("Cardboard", Palette.Cardboard);
    public readonly Material CardboardDark = Plain("Cardboard dark", Palette.CardboardDark);
    public readonly Material CementBag = Plain("Cement bag", Palette.CementBag);
    public readonly Material CementBagDark = Plain("Cement bag print", Palette.CementPrint);
    public readonly Material GravelBag = Plain("Gravel bag", Palette.GravelBag);
    public readonly Material Gravel = Textured("Gravel", ProceduralTexture.Noise(Palette.GravelLight, Palette.GravelDark, 3), new Vector2(2f, 2f));
    /// <summary>
    /// Palette.SignalBlue also colours ContainerBlue and SignBlue, so an edit to it recolours
    /// straps, blue containers and blue signs together.
    /// </summary>
    public readonly Material Strap = Plain("Strap", Palette.SignalBlue);
    public readonly Material DrumRed = Plain("Drum red", Palette.DrumRed);
    public readonly Material DrumBlue = Plain("Drum blue", Palette.DrumBlue);

    // ---- yard surfaces and buildings
    public readonly Material Asphalt = Textured("Asphalt", ProceduralTexture.Asphalt(), new Vector2(10f, 8f));
    public readonly Material Grass = Textured("Grass", ProceduralTexture.Grass(), new Vector2(60f, 60f));
    public readonly Material Concrete = Textured("Concrete", ProceduralTexture.Concrete(), new Vector2(2f, 1f));
    /// <summary>
    /// A separate material and not a tiled copy of Concrete, because its texture is generated with
    /// other arguments; Tiled changes only how often a texture repeats, never the texture itself.
    /// </summary>
    public readonly Material ConcreteFloor = Textured("Concrete floor", ProceduralTexture.Concrete(4, 3), Vector2.One);
    public readonly Material Checker = Textured("Checker", ProceduralTexture.Checker(Palette.CheckerLight, Palette.CheckerDark, 8), Vector2.One);
    public readonly Material Paint = Plain("Paint", Palette.Paint);
    public readonly Material YellowPaint = Plain("Yellow paint", Palette.YellowPaint);
    public readonly Material Kerb = Plain("Kerb", Palette.Kerb);
    public readonly Material Cone = Plain("Cone orange", Palette.Cone);
    public readonly Material BarrierRed = Plain("Barrier red", Palette.BarrierRed);
    public readonly Material BarrierWhite = Plain("Barrier white", Palette.BarrierWhite);
    /// <summary>
    /// The white stripes come from Palette.Paint, not Palette.BarrierWhite, so they follow the
    /// painted markings and not the plain white barriers.
    /// </summary>
    public readonly Material RedWhite = Textured("Red and white", ProceduralTexture.Stripes(Palette.BarrierRed, Palette.Paint, 6), Vector2.One);
    public readonly Material Brick = Textured("Brick", ProceduralTexture.Brick(), new Vector2(5f, 3f));
    public readonly Material Cladding = Textured("Cladding", ProceduralTexture.Stripes(Palette.CladdingLight, Palette.CladdingDark, 16), new Vector2(4f, 1f));
    /// <summary>
    /// Colour and opacity are written out here, so a change to CladdingLight or CladdingDark does
    /// not reach this material and has to be matched by hand.
    /// </summary>
    public readonly Material CladdingSeeThrough = SeeThrough("Cladding see-through", new Color(0.55f, 0.65f, 0.72f), 0.28f);
    public readonly Material Panel = Plain("Panel", Palette.Panel);
    public readonly Material Roof = Textured("Roof", ProceduralTexture.Stripes(Palette.RoofLight, Palette.RoofDark, 12), new Vector2(3f, 1f));
    /// <summary>
    /// Like the see-through cladding, this keeps its own numbers and does not follow RoofLight or
    /// RoofDark.
    /// </summary>
    public readonly Material RoofSeeThrough = SeeThrough("Roof see-through", new Color(0.45f, 0.5f, 0.56f), 0.22f);
    public readonly Material Shutter = Textured("Shutter", ProceduralTexture.Stripes(Palette.ShutterLight, Palette.ShutterDark, 14), new Vector2(1f, 2f));
    /// <summary>A plain see-through white: the start of a fading copy.</summary>
    public readonly Material SeeThroughWhite = SeeThrough("See-through", Color.White, 1f);

    // ---- containers, by colour name: blue, orange, green, red, white
    public readonly Material ContainerBlue = Textured("Container blue", Corrugated(Palette.SignalBlue), Vector2.One);
    public readonly Material ContainerOrange = Textured("Container orange", Corrugated(Palette.ContainerOrange), Vector2.One);
    public readonly Material ContainerGreen = Textured("Container green", Corrugated(Palette.ContainerGreen), Vector2.One);
    public readonly Material ContainerRed = Textured("Container red", Corrugated(Palette.ContainerRed), Vector2.One);
    public readonly Material ContainerWhite = Textured("Container white", Corrugated(Palette.ContainerWhite), Vector2.One);

    // ---- town and land
    public readonly Material Dirt = Textured("Dirt", ProceduralTexture.Noise(Palette.DirtLight, Palette.DirtDark, 4), Vector2.One);
    public readonly Material Mud = Textured("Mud", ProceduralTexture.Noise(Palette.MudLight, Palette.MudDark, 2), new Vector2(3f, 2f));
    public readonly Material Sand = Textured("Sand", ProceduralTexture.Sand(2), Vector2.One);
    public readonly Material Stone = Plain("Stone", Palette.Stone);
    public readonly Material Water = Textured("Water", ProceduralTexture.Noise(Palette.WaterLight, Palette.WaterDark, 5), Vector2.One);
    /// <summary>
    /// Set up by hand because it combines a texture with transparency. The base colour's alpha of
    /// 0.22 keeps the sheen faint, and it needs the transparent render mode to blend with what lies
    /// behind.
    /// </summary>
    public readonly Material WaterSheen = new("Water sheen", Color.White.WithAlpha(0.22f))
    {
        Texture = ProceduralTexture.Noise(Palette.WaterSheen, Color.White, 9), TextureScale = new Vector2(5f, 3f), RenderMode = RenderMode.Transparent,
    };
    public readonly Material Leaves = Plain("Leaves", Palette.Leaves);
    public readonly Material LeavesDark = Plain("Leaves dark", Palette.LeavesDark);
    public readonly Material Trunk = Plain("Trunk", Palette.Trunk);
    public readonly Material Hedge = Plain("Hedge", Palette.Hedge);
    public readonly Material Reed = Plain("Reed", Palette.Reed);
    public readonly Material Plaster = Plain("Plaster", Palette.Plaster);
    public readonly Material PlasterWarm = Plain("Plaster warm", Palette.PlasterWarm);
    public readonly Material PlasterBlue = Plain("Plaster blue", Palette.PlasterBlue);
    public readonly Material Window = Plain("Window", Palette.Window);
    public readonly Material FenceMesh = SeeThrough("Fence mesh", new Color(0.62f, 0.66f, 0.7f), 0.45f);
    public readonly Material SignBlue = Plain("Sign blue", Palette.SignalBlue);
    public readonly Material SignGreen = Plain("Sign green", Palette.SignGreen);

    // ---- lamps and markers
    public readonly Material Headlight = Glow("Headlight", Palette.Headlight, new Color(0.5f, 0.48f, 0.35f));
    public readonly Material LampAmber = Glow("Amber lamp", Palette.Beacon, new Color(0.7f, 0.35f, 0.05f));
    public readonly Material LampGlow = Glow("Lamp glow", Palette.Lamp, new Color(0.7f, 0.62f, 0.38f));
    public readonly Material WindowLit = Glow("Window lit", Palette.WindowLit, new Color(0.55f, 0.45f, 0.22f));
    public readonly Material StopGlow = Glow("Stop glow", Palette.StopGreen, new Color(0.15f, 0.55f, 0.22f));
    /// <summary>
    /// The fill has its own literal green, while StopGlow and DropGlow read Palette.StopGreen.
    /// Recolouring stops means changing both places, or the glow and its fill drift apart; the
    /// lifter and road block pairs below are split the same way.
    /// </summary>
    public readonly Material StopFill = MarkerFill("Stop fill", new Color(0.3f, 0.9f, 0.45f), new Color(0.05f, 0.2f, 0.08f));
    public readonly Material LifterGlow = Glow("Lifter stop glow", Palette.LifterAmber, new Color(0.6f, 0.38f, 0.05f));
    public readonly Material LifterFill = MarkerFill("Lifter stop fill", new Color(1f, 0.72f, 0.15f), new Color(0.2f, 0.12f, 0.02f));
    public readonly Material BlockGlow = Glow("Road block spot glow", Palette.BlockBlue, new Color(0.1f, 0.4f, 0.6f));
    public readonly Material BlockFill = MarkerFill("Road block spot fill", new Color(0.25f, 0.7f, 1f), new Color(0.03f, 0.12f, 0.2f));
    public readonly Material DropGlow = Glow("Drop marker", Palette.StopGreen, new Color(0.2f, 0.6f, 0.25f));
    public readonly Material PickGlow = Glow("Pick marker", Color.Green, new Color(0.18f, 0.22f, 0.04f));
    /// <summary>
    /// Reads the outline highlight's default colour instead of a palette entry, so the arrow's main
    /// colour follows the outline; the second colour is fixed here and does not.
    /// </summary>
    public readonly Material ArrowGlow = Glow("Pick arrow", OutlineHighlight.DefaultColor, new Color(0.55f, 0.38f, 0.04f));
    public readonly Material PathGlow = Glow("Path dot", Palette.PathDot, new Color(0.35f, 0.45f, 0.38f));
    public readonly Material HintGlow = Glow("Hint", Palette.Hint, new Color(0.2f, 0.5f, 0.62f));
    public readonly Material WallGlow = Glow("Boundary glow", Palette.BoundaryGlow, new Color(0.7f, 0.2f, 0.1f));

    /// <summary>
    /// Field initialisers run before a constructor's body, so the five container materials already
    /// exist here and the array holds those same objects, not copies. The order is a contract for
    /// callers that pick by index: 0 is blue and 4 is white. The constructor is private so that
    /// sets are made only through Of.
    /// </summary>
    private SceneLook() => Containers = [ContainerBlue, ContainerOrange, ContainerGreen, ContainerRed, ContainerWhite];

    /// <summary>The engine's set, made on first use.</summary>
    public static SceneLook Of(Engine engine)
    {
        // Finds nothing on an engine's first call, which is what leads to building the set below.
        var look = engine.GetService<SceneLook>();
        if (look is not null) return look;
        look = new SceneLook();
        // Registering the set is what makes later calls return it. Without this step each call
        // would build new materials and start an empty tiling cache, and equal parts would no
        // longer share a material.
        engine.SetService(look);
        return look;
    }

    /// <summary>The containers by colour name: blue, orange, green, red, white.</summary>
    public Material[] Containers { get; }

    /// <summary>
    /// A copy of a textured material that repeats its texture every <paramref name="tileMetres"/> over
    /// a surface of <paramref name="size"/> (X, Z); equal requests share one copy.
    /// </summary>
    public Material Tiled(Material material, Vector2 size, float tileMetres) => Tiled(material, size / tileMetres);

    /// <summary>A copy of a textured material that repeats its texture <paramref name="repeats"/> times; equal requests share one copy.</summary>
    public Material Tiled(Material material, Vector2 repeats)
    {
        // Rounds each repeat count to a tenth. A 20 by 10 surface with 2 metre tiles arrives as
        // repeats (10, 5) and gives 100 and 50, while 2.04 and 1.96 both give 20 and so count as
        // equal.
        var key = (material.Id, (int)MathF.Round(repeats.X * 10f), (int)MathF.Round(repeats.Y * 10f));
        if (tiled.TryGetValue(key, out var copy)) return copy;
        // Cloning comes before any change, since writing the new scale to the material passed in
        // would retile every surface that uses it.
        copy = material.Clone();
        copy.Name = material.Name + " tiled";
        // Stores the exact repeats of the first request, not the rounded ones. If 2.04 is asked
        // for first, a later 1.96 gets the copy scaled to 2.04, so the result can be off by up to
        // about a tenth of a repeat.
        copy.TextureScale = repeats;
        tiled[key] = copy;
        return copy;
    }

    /// <summary>
    /// Static because the field initialisers above call it, and C# does not let those use instance
    /// members.
    /// </summary>
    private static Material MarkerFill(string name, Color color, Color emission)
    {
        // All marker fills share this opacity, so changing 0.22 affects the stop, lifter and road
        // block fills at once.
        var fill = SeeThrough(name, color, 0.22f);
        // Emission is set afterwards on the new material, which nothing else holds yet, so no
        // other material changes.
        fill.Emission = emission;
        return fill;
    }
}
