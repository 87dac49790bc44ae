using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// Scenes that hold the build index of a level not built yet, each marked with a
/// <see cref="LevelStandIn"/>: a ForkLift level "in construction" (an empty yard with the level HUD
/// and a note), and an excavator level "coming soon" (a card with a button back to the menu).
/// A level replaces its stand-in once its builder is added to <see cref="ForkLiftLevels"/>.
/// </summary>
public static class LevelStandIns
{
    public const string InConstructionNote = "level in construction";
    public const string ComingSoonNote = "coming soon";

    /// <summary>An empty yard with the level HUD (next level as the build list has it) and the note "level in construction".</summary>
    public static SceneBuilder InConstruction(string sceneName) => engine =>
    {
        var kit = LevelKit.Begin(engine, LevelSky.MorningYard);
        kit.Ground(Vector2.Zero, new Vector2(30f, 30f));
        kit.Pad("Yard", Vector2.Zero, new Vector2(40f, 30f), kit.Look.Concrete, tile: 8f);
        kit.Boundary(Vector2.Zero, new Vector2(20f, 15f), BoundaryFence.Barrier);
        foreach (var (x, z) in new[] { (-6f, -2f), (-3f, 1f), (0f, -1f), (3f, 2f), (6f, 0f) }) kit.Cone(x, z);
        kit.PalletStack(-9f, 6f, 2);
        kit.PalletStack(9f, 5f, 1, 20f);
        kit.Container(14f, -6f, 90f, 1);
        LookAtYard(engine);
        var hud = LevelHud.Build(engine, new LevelHudOptions { NextLevelName = LevelNames.NextOf(sceneName) });
        Note(hud.Canvas, InConstructionNote, "standin.construction", sceneName, null);
    };

    /// <summary>A sky with the card "coming soon" and a Menu button that loads the menu.</summary>
    public static SceneBuilder ComingSoon(string sceneName) => engine =>
    {
        var kit = LevelKit.Begin(engine, LevelSky.DuskDock);
        kit.Ground(Vector2.Zero, new Vector2(30f, 30f), kit.Look.Sand);
        kit.Part("Sand pile", null, Mesh.Cone, kit.Look.Dirt, LevelKit.At(-5f, 6f, 1.5f), new Vector3(9f, 3f, 8f));
        kit.Container(7f, 4f, 75f, 2);
        foreach (var (x, z) in new[] { (-2f, -6f), (1f, -5f), (4f, -6f) }) kit.Cone(x, z);
        LookAtYard(engine);
        var canvas = UiFactory.Canvas(engine, "Coming Soon Canvas");
        Note(canvas, ComingSoonNote, "standin.soon", sceneName, () => engine.LoadScene(LevelNames.Menu));
    };

    private static void LookAtYard(Engine engine)
    {
        var obj = engine.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = LevelKit.At(0f, -24f, 11f);
        obj.Transform.LookAt(LevelKit.At(0f, 2f));
        obj.AddComponent<Camera>().FieldOfView = 55f;
    }

    private static void Note(Canvas canvas, string note, string key, string sceneName, Action? toMenu)
    {
        canvas.SceneObject.AddComponent<LevelStandIn>().note = note;
        var card = UiFactory.Panel(canvas, "Stand-in Note", new Vector2(620f, toMenu is null ? 96f : 190f), Sprite.Panel(cornerRadius: 22f));
        card.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 40f));
        var text = UiFactory.Label(card, "Note", "", 30, UiPalette.Accent);
        text.Bold = true;
        text.Wrap = false;
        text.MinFontSize = 16;
        text.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(20f, -88f), new Vector2(-20f, -8f));
        LocalizedText.Attach(text, key, sceneName);
        if (toMenu is null) return;
        var menu = UiFactory.Button(card, "Menu", "", UiIcons.Home, new Vector2(220f, 68f), UiPalette.Accent, toMenu);
        menu.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 22f));
        menu.DefaultFocus = true;
        LocalizedText.Attach(menu.Label!, "standin.menu");
    }
}
