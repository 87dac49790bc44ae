using System.Globalization;
using System.Numerics;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Bench;

/// <summary>
/// A scene as heavy as the heaviest level for the window benchmark: the Showcase yard (sun, fog,
/// sky, the minimap camera drawing into a render target, the widget canvas) with stacks of crates,
/// fences, cones, poles and trees around it until about 800 meshes draw, a few dozen physics
/// bodies resting on the ground, and a level HUD that brings the UI to about 200 elements.
/// </summary>
internal static class WindowBenchScene
{
    public const string Name = "Window bench";

    private static readonly Material[] CrateLooks =
    [
        new("Bench crate", Color.FromHex(0xC89B62)),
        new("Bench crate dark", Color.FromHex(0xAF8350)),
        new("Bench crate blue", Color.FromHex(0x3C6FA8)),
        new("Bench crate green", Color.FromHex(0x4C8A3C)),
    ];

    private static readonly Material FenceLook = new("Bench fence", Color.FromHex(0x9BA3AB));
    private static readonly Material PoleLook = new("Bench pole", Color.FromHex(0xF0C419));
    private static readonly Material ConeLook = new("Bench cone", Color.FromHex(0xF06A1D));
    private static readonly Material StoneLook = new("Bench stone", Color.FromHex(0x8E8A84));
    private static readonly Material TrunkLook = new("Bench trunk", Color.FromHex(0x6B4A32));
    private static readonly Material CrownLook = new("Bench crown", Color.FromHex(0x2F6B3A));
    private static readonly Material BodyLook = new("Bench body", Color.FromHex(0xD9692B)) { Texture = ProceduralTexture.Stripes(Color.FromHex(0xD9692B), Color.FromHex(0xB5561F), 14) };

    public static void Build(Engine engine)
    {
        ShowcaseScene.Build(engine);

        // Stacked crates in rows along the yard's north and south edges (4 looks, box mesh).
        for (int row = 0; row < 2; row++)
        {
            float z = row == 0 ? -18.5f : 18.5f;
            for (int col = 0; col < 24; col++)
            {
                int height = 1 + (col * 7 + row * 3) % 4;
                for (int k = 0; k < height; k++)
                {
                    var at = new Vector3(-23f + col * 2f, 0.5f + k * 1.02f, z);
                    Part(engine, "Crate", Mesh.Box, CrateLooks[(col + k) % CrateLooks.Length], at, new Vector3(1.6f, 1f, 1.4f), (col * 13 + k * 5) % 9 - 4f);
                }
            }
        }

        // A fence around the yard: posts (cylinder) and rails (box).
        for (int i = 0; i < 60; i++)
        {
            float a = i / 60f * MathF.Tau;
            var at = new Vector3(MathF.Cos(a) * 29f, 0f, MathF.Sin(a) * 24f);
            Part(engine, "Fence post", Mesh.Cylinder, FenceLook, at, new Vector3(0.12f, 1.4f, 0.12f), 0f);
            float b = (i + 0.5f) / 60f * MathF.Tau;
            var mid = new Vector3(MathF.Cos(b) * 29f, 1.1f, MathF.Sin(b) * 24f);
            float yaw = MathF.Atan2(-MathF.Sin(b) * 29f, MathF.Cos(b) * 24f) * EulerMath.Rad2Deg;
            Part(engine, "Fence rail", Mesh.Box, FenceLook, mid, new Vector3(0.06f, 0.08f, 2.9f), yaw + 90f);
        }

        // Cones and bollards in lanes across the yard.
        for (int lane = 0; lane < 4; lane++)
        {
            for (int i = 0; i < 16; i++)
            {
                var at = new Vector3(-20f + i * 2.6f, 0.45f, -8f + lane * 5f);
                if (i % 2 == 0) Part(engine, "Lane cone", Mesh.Cone, ConeLook, at, new Vector3(0.4f, 0.7f, 0.4f), 0f);
                else Part(engine, "Lane pole", Mesh.Cylinder, PoleLook, at with { Y = 0f }, new Vector3(0.15f, 0.9f, 0.15f), 0f);
            }
        }

        // A forest ring further out: trunks (cylinder), crowns (sphere, cone), stones.
        var rng = new Random(5);
        for (int i = 0; i < 70; i++)
        {
            float a = i / 70f * MathF.Tau;
            float r = 52f + (float)rng.NextDouble() * 10f;
            var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            Part(engine, "Forest trunk", Mesh.Cylinder, TrunkLook, at, new Vector3(0.5f, 2.2f, 0.5f), 0f);
            Part(engine, "Forest crown", i % 2 == 0 ? Mesh.Sphere : Mesh.Cone, CrownLook, at + new Vector3(0f, 3.4f, 0f), new Vector3(3.4f, 3.2f, 3.4f), 0f);
            Part(engine, "Forest stone", Mesh.Sphere, StoneLook, at + new Vector3(1.8f, 0.2f, 0.9f), new Vector3(0.7f, 0.45f, 0.6f), i * 37f % 360f);
        }

        // Physics: a static ground and a few dozen crates resting on it (asleep once they settle).
        var ground = engine.CreateObject("Bench ground collider");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(-18f + i % 10 * 1.3f, 0.4f + i / 10 * 0.82f, -21.5f);
            var crate = Part(engine, "Loose crate", Mesh.Box, BodyLook, at, new Vector3(0.8f, 0.8f, 0.8f), 0f);
            crate.SceneObject.AddComponent<BoxCollider>().Size = Vector3.One;
            crate.SceneObject.AddComponent<Rigidbody>().Mass = 20f;
        }

        BuildHud(engine);
    }

    /// <summary>
    /// A level HUD over the corners the widget panels leave free: a row of round buttons and score
    /// counters along the top, markers and names over the minimap, captions along the bottom edge,
    /// a countdown that changes once a second and a fuel bar that drains every frame.
    /// </summary>
    private static void BuildHud(Engine engine)
    {
        var canvas = UiFactory.Canvas(engine, "Bench HUD", sortOrder: 20);
        string[] icons = [UiIcons.Pause, UiIcons.Camera, UiIcons.Map, UiIcons.SoundOn, UiIcons.Restart, UiIcons.Hand, UiIcons.Home];
        for (int i = 0; i < icons.Length; i++)
        {
            var b = UiFactory.RoundButton(canvas, "HUD " + icons[i], icons[i], 36f);
            b.Rect().Place(UiAnchors.TopLeft, new Vector2(650 + i * 50, -8));
        }
        for (int i = 0; i < 4; i++)
        {
            var badge = UiFactory.Image(canvas, "Counter " + i, Sprite.Rounded(UiPalette.PanelInset, 10f), new Vector2(62, 28));
            badge.Rect().Place(UiAnchors.TopLeft, new Vector2(650 + i * 70, -50));
            var star = UiFactory.Icon(badge, "Star", UiIcons.Star, new Vector2(18, 18), UiPalette.Accent);
            star.Rect().Place(UiAnchors.Left, new Vector2(6, 0));
            var count = UiFactory.Label(badge, "Count", (i * 3 + 2).ToString(CultureInfo.InvariantCulture), 18, alignment: TextAlignment.MiddleRight);
            count.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(26, 0), new Vector2(-8, 0));
        }
        var timer = UiFactory.Label(canvas, "Countdown", "02:00", 20, UiPalette.Accent, TextAlignment.MiddleRight, new Vector2(70, 28));
        timer.Bold = true;
        timer.Rect().Place(UiAnchors.TopLeft, new Vector2(930, -50));
        var fuel = UiFactory.ProgressBar(canvas, "Fuel", new Vector2(280, 10), 1f, UiPalette.Go);
        fuel.Rect().Parent!.Place(UiAnchors.TopLeft, new Vector2(650, -82));
        var clock = canvas.SceneObject.AddComponent<HudClock>();
        clock.Countdown = timer;
        clock.Fuel = fuel;

        // Markers over the round minimap (its centre is 140 px from the top-right corner).
        var centre = new Vector2(-140, -140);
        for (int i = 0; i < 20; i++)
        {
            float a = i * 2.4f, r = 20f + i * 4.2f;
            var dot = UiFactory.Image(canvas, "Marker " + i, Sprite.Circle(i % 3 == 0 ? UiPalette.Stop : UiPalette.Accent, Color.White, 1.5f), new Vector2(10, 10));
            dot.Rect().Place(UiAnchors.TopRight, centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), UiAnchors.Center);
        }
        string[] places = ["Dock", "Yard", "Gate", "Sand", "Booth", "Bay"];
        for (int i = 0; i < places.Length; i++)
        {
            var name = UiFactory.Label(canvas, "Place " + places[i], places[i], 12, Color.White, size: new Vector2(44, 16));
            name.Shadow = true;
            name.Rect().Place(UiAnchors.TopRight, centre + new Vector2(MathF.Cos(i * 1.05f) * 70f, MathF.Sin(i * 1.05f) * 70f), UiAnchors.Center);
        }

        // Captions along the bottom edge, under the panels.
        for (int i = 0; i < 10; i++)
        {
            var caption = UiFactory.Label(canvas, "Caption " + i, "F" + (i + 1).ToString(CultureInfo.InvariantCulture) + " 帮助", 12, UiPalette.TextMuted, size: new Vector2(100, 18));
            caption.Rect().Place(UiAnchors.BottomLeft, new Vector2(40 + i * 122, 2));
        }
    }

    /// <summary>Counts the HUD timer down once a second (from strings made up front) and drains the fuel bar every frame.</summary>
    private sealed class HudClock : Component
    {
        private static readonly string[] Times = Enumerable.Range(0, 121)
            .Select(s => (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture)).ToArray();

        public Text? Countdown;
        public Image? Fuel;

        protected internal override void OnUpdate()
        {
            double t = Time.Time;
            int left = 120 - (int)(t % 120.0);
            if (Countdown is not null && !ReferenceEquals(Countdown.Content, Times[left])) Countdown.Content = Times[left];
            if (Fuel is not null) Fuel.FillAmount = 1f - (float)(t % 30.0 / 30.0);
        }
    }

    private static MeshRenderer Part(Engine engine, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw)
    {
        var obj = engine.CreateObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (yaw != 0f) obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }
}
