using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Makes a delivery truck a mission truck: the <see cref="truckController"/> on the drivable truck,
/// wired to its parked copy (tempTruck), the copy's ramp (trailer, up and down placements), the HUD's
/// hit icons, label and repair offer, the boundary ring, the minimap, and three turn-indicator
/// images; the loading zones on the copy's bed (and, if asked, on the drivable truck's); solid
/// ramps; and the probes through which stop zones and "Player" zones see the drivable truck.
/// </summary>
public static class DeliveryTruckMission
{
    public static DeliveryTruckMissionParts Build(Engine e, DeliveryTruckParts live, ParkedTruckParts parked, LevelHud hud,
        BoundaryWallObjects boundary, DeliveryTruckMissionOptions? options = null)
    {
        var o = options ?? new DeliveryTruckMissionOptions();
        var look = SceneLook.Of(e);
        ZoneLayers.Apply(e);
        float ground = -DeliveryTruckPrefab.RestHeight;
        var root = live.Root.Transform;
        var stopProbe = PrefabParts.Trigger(e, "Stop Probe", root, new Vector3(0f, ground + 1.1f, 0.4f), Vector3.One, layer: ZoneLayers.StopProbe);
        // The truck's solids sit on untagged children: this volume lets "Player" zones see it.
        PrefabParts.Trigger(e, "Player Probe", root, new Vector3(0f, ground + 1.6f, 0f), new Vector3(2.4f, 2.2f, 7.4f), VehiclePrefab.PlayerTag);
        SolidRamp(e, live.Ramp, PrefabRampLength);
        LengthenRamp(e, look, parked.Ramp, parked.RampDown, o.RampLength);

        var parkedModel = parked.Root.Transform.Find(VehicleKit.ModelName) ?? parked.Root.Transform;
        var parkedZones = TruckLoadingZones.Build(e, parkedModel, ground, o.PalletRows, o.LifterStop);
        var liveZones = o.ZonesOnLiveTruck ? TruckLoadingZones.Build(e, live.Model, ground, o.PalletRows, lifterStop: false) : null;
        var indicators = BuildIndicators(hud);

        var truck = live.Root.AddComponent<truckController>();
        truck.maxHitMag = o.HitSpeed;
        truck.miniMap = hud.MiniMap;
        truck.tempTruck = parked.Root;
        truck.trailer = parked.Ramp;
        truck.upPlace = parked.RampUp;
        truck.downPlace = parked.RampDown;
        truck.healthHits = hud.HitIcons;
        truck.hit = hud.HitsLabel;
        truck.rewardpanel = hud.RepairOffer;
        truck.boundaryMatterial = look.WallGlow;
        truck.boundary = boundary;
        truck.LeftArrow = indicators[0];
        truck.RightArrow = indicators[1];
        truck.NOarrow = indicators[2];
        truck.mangerscript = hud.Manager;
        hud.Manager.truckctrlScript = truck;
        hud.BindRepairOffer(truck.Yes_Click, truck.No_Click);
        parked.Root.SetActive(false);
        return new DeliveryTruckMissionParts { Truck = truck, ParkedZones = parkedZones, LiveZones = liveZones, StopProbe = stopProbe, Indicators = indicators };
    }

    /// <summary>The delivery truck prefab's ramp: two planks 2.6 m long from the hinge along −Z.</summary>
    private const float PrefabRampLength = 2.6f;

    /// <summary>A solid deck under the ramp's two planks, <paramref name="length"/> from the hinge, so vehicles can drive on it.</summary>
    private static void SolidRamp(Engine e, Transform ramp, float length)
    {
        var obj = e.CreateObject("Ramp Collider", ramp);
        PrefabParts.Solid(obj, new Vector3(0f, 0.03f, -length * 0.5f), new Vector3(1.5f, 0.06f, length));
    }

    /// <summary>Carries the ramp's planks on to <paramref name="length"/> and lowers it to reach the ground at that length.</summary>
    private static void LengthenRamp(Engine e, SceneLook look, Transform ramp, Transform down, float length)
    {
        if (length > PrefabRampLength)
        {
            float extra = length - PrefabRampLength;
            foreach (float side in new[] { 1f, -1f })
            {
                PrefabParts.Part(e, "Ramp extension", ramp, Mesh.Box, look.Steel, new Vector3(side * 0.45f, 0.03f, -PrefabRampLength - extra * 0.5f), new Vector3(0.6f, 0.06f, extra));
                PrefabParts.Part(e, "Ramp foot", ramp, Mesh.Box, look.Hazard, new Vector3(side * 0.45f, 0.065f, -length + 0.12f), new Vector3(0.6f, 0.012f, 0.22f), shadows: false);
            }
        }
        SolidRamp(e, ramp, MathF.Max(length, PrefabRampLength));
        down.LocalRotation = EulerMath.FromEuler(-MathF.Asin(DeliveryTruckPrefab.BedTop / MathF.Max(length, PrefabRampLength)) * EulerMath.Rad2Deg, 0f, 0f);
    }

    /// <summary>
    /// Left, right and no-turn badges near the top of the screen, hidden; the truck shows them in the
    /// marked zones. They stand under the timer, clear of the objective reminder and the look-around slider.
    /// </summary>
    private static SceneObject[] BuildIndicators(LevelHud hud)
    {
        var strip = UiFactory.Element(hud.Canvas, "Turn Indicators", new Vector2(300f, 96f));
        strip.Place(UiAnchors.Top, new Vector2(0f, -150f));
        (string Name, string Icon, float X, Color Fill)[] badges =
        [
            ("Left Indicator", UiIcons.ArrowLeft, -100f, UiPalette.Go),
            ("Right Indicator", UiIcons.ArrowRight, 100f, UiPalette.Go),
            ("No Turn Indicator", UiIcons.Cross, 0f, UiPalette.Stop),
        ];
        var objects = new SceneObject[badges.Length];
        for (int i = 0; i < badges.Length; i++)
        {
            var (name, icon, x, fill) = badges[i];
            var badge = UiFactory.Image(strip, name, Sprite.Circle(fill, Color.White, 3f) with { Shadow = true }, new Vector2(84f, 84f));
            badge.Rect().AnchoredPosition = new Vector2(x, 0f);
            UiFactory.Icon(badge, "Icon", icon, new Vector2(52f, 52f));
            badge.SceneObject.SetActive(false);
            objects[i] = badge.SceneObject;
        }
        return objects;
    }
}
