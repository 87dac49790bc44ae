/*
 * Holds the materials that the prefab builders pick from by field, so that a colour or tiling is
 * set in one place. Builders call Of with their engine, which returns the set registered as that
 * engine's service or creates and registers one. Constructing a set runs all the field
 * initializers, procedural textures included, which is why builders share it. Plain and Textured
 * cover the simple cases, while see-through and glowing materials are written out in full.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The materials of the forklift, truck and yard prefabs, one set per engine so that equal parts of
/// a scene draw together (<see cref="Of"/>).
/// </summary>
public sealed class YardLook
{
    /// <summary>
    /// Plain colours are packed as 0xRRGGBB, so this one has red F2, green B7 and blue 05.
    /// </summary>
    public readonly Material ForkliftYellow = Plain("Forklift yellow", 0xF2B705);
    public readonly Material ForkliftOrange = Plain("Forklift orange", 0xE5892A);
    public readonly Material DarkMetal = Plain("Dark metal", 0x3A3F45);
    public readonly Material Steel = Plain("Steel", 0x9BA3AB);
    public readonly Material ForkSteel = Plain("Fork steel", 0x2B2E33);
    public readonly Material Chain = Plain("Chain", 0x5A5F66);
    public readonly Material Rubber = Plain("Rubber", 0x26282B);
    /// <summary>
    /// An alpha below one is paired with the transparent render mode throughout this set. Keep the
    /// two together when adding a see-through material.
    /// </summary>
    public readonly Material Glass = new("Glass", new Color(0.62f, 0.82f, 0.92f, 0.35f)) { RenderMode = RenderMode.Transparent };
    public readonly Material TruckBlue = Plain("Truck blue", 0x2D5E9E);
    public readonly Material TruckRed = Plain("Truck red", 0xC8322B);
    /// <summary>
    /// The vector is the texture's tiling, here four repeats along the first texture axis and one
    /// along the second.
    /// </summary>
    public readonly Material Hazard = Textured("Hazard", ProceduralTexture.HazardStripes(6), new Vector2(4f, 1f));
    public readonly Material Wood = Textured("Pallet wood", ProceduralTexture.Wood(), Vector2.One);
    public readonly Material WoodDark = Plain("Pallet wood dark", 0x9C7448);
    public readonly Material CementBag = Plain("Cement bag", 0xD8D3C6);
    public readonly Material CementBagDark = Plain("Cement bag print", 0x3D6FB0);
    public readonly Material GravelBag = Plain("Gravel bag", 0xE2E0D8);
    public readonly Material Gravel = Textured("Gravel", ProceduralTexture.Noise(Color.FromHex(0x9A948A), Color.FromHex(0x6E6962), 3), new Vector2(2f, 2f));
    public readonly Material Strap = Plain("Strap", 0x2F6DB5);
    public readonly Material BarrierRed = Plain("Barrier red", 0xD23A2E);
    public readonly Material BarrierWhite = Plain("Barrier white", 0xF1F0EC);
    public readonly Material Concrete = Textured("Concrete", ProceduralTexture.Concrete(), new Vector2(2f, 1f));
    public readonly Material Brick = Textured("Brick", ProceduralTexture.Brick(), new Vector2(5f, 3f));
    public readonly Material Cladding = Textured("Cladding", ProceduralTexture.Stripes(Color.FromHex(0x7F98A8), Color.FromHex(0x6D8595), 16), new Vector2(4f, 1f));
    /// <summary>
    /// Stands in for Cladding while the warehouse is see-through: an untextured colour near the
    /// stripes' own, at 0.28 alpha. WarehousePrefab hands over both, so a recoloured Cladding needs
    /// this one adjusted to match.
    /// </summary>
    public readonly Material CladdingSeeThrough = new("Cladding see-through", new Color(0.55f, 0.65f, 0.72f, 0.28f)) { RenderMode = RenderMode.Transparent };
    public readonly Material Roof = Textured("Roof", ProceduralTexture.Stripes(Color.FromHex(0x6E7B86), Color.FromHex(0x5C6873), 12), new Vector2(3f, 1f));
    /// <summary>
    /// The see-through partner of Roof, with a slightly lower alpha than the cladding's, 0.22
    /// against 0.28.
    /// </summary>
    public readonly Material RoofSeeThrough = new("Roof see-through", new Color(0.45f, 0.5f, 0.56f, 0.22f)) { RenderMode = RenderMode.Transparent };
    public readonly Material Shutter = Textured("Shutter", ProceduralTexture.Stripes(Color.FromHex(0xC9CDD1), Color.FromHex(0xA7ACB2), 14), new Vector2(1f, 2f));
    public readonly Material Asphalt = Textured("Asphalt", ProceduralTexture.Asphalt(), new Vector2(10f, 8f));
    public readonly Material Grass = Textured("Grass", ProceduralTexture.Grass(), new Vector2(60f, 60f));
    public readonly Material Paint = Plain("Paint", 0xF2F2EE);
    public readonly Material YellowPaint = Plain("Yellow paint", 0xF0C419);
    public readonly Material Kerb = Plain("Kerb", 0xB8B4AA);
    public readonly Material Cone = Plain("Cone orange", 0xF06A1D);
    /// <summary>
    /// The stop colours come in pairs, one per StopKind. StopMarker uses the glow for ring, arrow
    /// and map dot, and the fill for the disc on the ground.
    /// </summary>
    public readonly Material StopGlow = new("Stop glow", Color.FromHex(0x3DDC6A)) { Emission = new Color(0.15f, 0.55f, 0.22f) };
    /// <summary>
    /// Its emission is about a third of the glow's, for example 0.2 against 0.55 in green, so the
    /// disc stays fainter than the ring around it.
    /// </summary>
    public readonly Material StopFill = new("Stop fill", new Color(0.3f, 0.9f, 0.45f, 0.22f)) { RenderMode = RenderMode.Transparent, Emission = new Color(0.05f, 0.2f, 0.08f) };
    public readonly Material LifterGlow = new("Lifter stop glow", Color.FromHex(0xFFB020)) { Emission = new Color(0.6f, 0.38f, 0.05f) };
    public readonly Material LifterFill = new("Lifter stop fill", new Color(1f, 0.72f, 0.15f, 0.22f)) { RenderMode = RenderMode.Transparent, Emission = new Color(0.2f, 0.12f, 0.02f) };
    public readonly Material BlockGlow = new("Road block spot glow", Color.FromHex(0x38B6FF)) { Emission = new Color(0.1f, 0.4f, 0.6f) };
    public readonly Material BlockFill = new("Road block spot fill", new Color(0.25f, 0.7f, 1f, 0.22f)) { RenderMode = RenderMode.Transparent, Emission = new Color(0.03f, 0.12f, 0.2f) };
    /// <summary>
    /// Has the same base colour as StopGlow but a slightly stronger emission. As a separate
    /// material it lets the guidance arrows be changed without touching the truck stops.
    /// </summary>
    public readonly Material DropGlow = new("Drop marker", Color.FromHex(0x3DDC6A)) { Emission = new Color(0.2f, 0.6f, 0.25f) };
    public readonly Material LampAmber = new("Amber lamp", Color.FromHex(0xFF9A1F)) { Emission = new Color(0.7f, 0.35f, 0.05f) };
    public readonly Material Headlight = new("Headlight", Color.FromHex(0xFFF6D8)) { Emission = new Color(0.5f, 0.48f, 0.35f) };
    public readonly Material WallGlow = new("Boundary glow", Color.FromHex(0xFF5A3C)) { Emission = new Color(0.7f, 0.2f, 0.1f) };

    /// <summary>The engine's set, made on first use.</summary>
    public static YardLook Of(Engine engine)
    {
        // The lookup goes by type, so one engine has one shared set and a second engine gets its
        // own. Registering before returning matters: without it, each call would build another
        // full set and equal parts would no longer share materials.
        var look = engine.GetService<YardLook>();
        if (look is not null) return look;
        look = new YardLook();
        engine.SetService(look);
        return look;
    }

    private static Material Plain(string name, uint rgb) => new(name, Color.FromHex(rgb));

    /// <summary>
    /// The base colour stays white, so the choice of colours lies in the texture passed in. The
    /// tiling belongs to the material and not to the part, so parts of different size get the same
    /// number of repeats.
    /// </summary>
    private static Material Textured(string name, ProceduralTexture texture, Vector2 tiling) =>
        new(name, Color.White) { Texture = texture, TextureScale = tiling };
}
