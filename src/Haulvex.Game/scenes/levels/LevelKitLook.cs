using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// The materials of the level sets, one instance per engine (<see cref="Of"/>) so equal parts draw
/// together; the prefabs' own set is <see cref="Yard"/>. Textured ground materials tile by size:
/// take them through <see cref="Tiled"/>.
/// </summary>
public sealed class LevelKitLook
{
    private readonly Dictionary<(int, int, int), Material> tiled = new();

    private LevelKitLook(YardLook yard) => Yard = yard;

    /// <summary>The prefabs' materials (asphalt, grass, concrete, paint, kerb, cones, brick, cladding, roof …).</summary>
    public YardLook Yard { get; }

    public readonly Material ConcreteFloor = Textured("Concrete floor", ProceduralTexture.Concrete(4, 3));
    public readonly Material Dirt = Textured("Dirt", ProceduralTexture.Noise(Color.FromHex(0x9C8363), Color.FromHex(0x7E6849), 4));
    public readonly Material Sand = Textured("Sand", ProceduralTexture.Sand(2));
    public readonly Material Leaves = Plain("Leaves", 0x4E8A3A);
    public readonly Material LeavesDark = Plain("Leaves dark", 0x3A6E2E);
    public readonly Material Trunk = Plain("Trunk", 0x6B4A2F);
    public readonly Material Hedge = Plain("Hedge", 0x3F7A35);
    public readonly Material Plaster = Plain("Plaster", 0xE8E1D3);
    public readonly Material PlasterWarm = Plain("Plaster warm", 0xE3B98A);
    public readonly Material PlasterBlue = Plain("Plaster blue", 0x9CB8CC);
    public readonly Material Window = Plain("Window", 0x2E4656);
    public readonly Material WindowLit = new("Window lit", Color.FromHex(0xFFE3A3)) { Emission = new Color(0.55f, 0.45f, 0.22f) };
    public readonly Material DarkMetal = Plain("Dark metal", 0x3A3F45);
    public readonly Material Steel = Plain("Steel", 0x9BA3AB);
    public readonly Material FenceMesh = new("Fence mesh", new Color(0.62f, 0.66f, 0.7f, 0.45f)) { RenderMode = RenderMode.Transparent };
    public readonly Material LampGlow = new("Lamp glow", Color.FromHex(0xFFF3C4)) { Emission = new Color(0.7f, 0.62f, 0.38f) };
    public readonly Material GateRed = Plain("Gate red", 0xD23A2E);
    public readonly Material GateWhite = Plain("Gate white", 0xF1F0EC);
    public readonly Material SignBlue = Plain("Sign blue", 0x2F6DB5);
    public readonly Material SignGreen = Plain("Sign green", 0x2E8B57);
    public readonly Material Water = Textured("Water", ProceduralTexture.Noise(Color.FromHex(0x2F5F7E), Color.FromHex(0x24506C), 5));

    /// <summary>Corrugated container sides by colour name: blue, orange, green, red, white.</summary>
    public readonly Material[] Containers =
    [
        Textured("Container blue", Corrugated(0x2F6DB5)), Textured("Container orange", Corrugated(0xD9692B)),
        Textured("Container green", Corrugated(0x3E8E5E)), Textured("Container red", Corrugated(0xB23A32)),
        Textured("Container white", Corrugated(0xD9D9D2)),
    ];

    /// <summary>The engine's set, made on first use.</summary>
    public static LevelKitLook Of(Engine engine)
    {
        var look = engine.GetService<LevelKitLook>();
        if (look is not null) return look;
        look = new LevelKitLook(YardLook.Of(engine));
        engine.SetService(look);
        return look;
    }

    /// <summary>
    /// A copy of a textured material that repeats its texture every <paramref name="tileMetres"/> over
    /// a surface of <paramref name="size"/> (X, Z); equal requests share one copy.
    /// </summary>
    public Material Tiled(Material material, Vector2 size, float tileMetres)
    {
        var key = (material.Id, (int)MathF.Round(size.X / tileMetres * 10f), (int)MathF.Round(size.Y / tileMetres * 10f));
        if (tiled.TryGetValue(key, out var copy)) return copy;
        copy = material.Clone();
        copy.Name = material.Name + " tiled";
        copy.TextureScale = size / tileMetres;
        tiled[key] = copy;
        return copy;
    }

    private static Material Plain(string name, uint rgb) => new(name, Color.FromHex(rgb));

    private static Material Textured(string name, ProceduralTexture texture) => new(name, Color.White) { Texture = texture };

    private static ProceduralTexture Corrugated(uint rgb)
    {
        var c = Color.FromHex(rgb);
        return ProceduralTexture.Stripes(c, c * 0.82f, 14);
    }
}
