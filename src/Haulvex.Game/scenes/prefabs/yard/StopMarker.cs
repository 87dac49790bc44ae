using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// A stop marker: a glowing ring on the ground with a translucent disc, a bobbing arrow above it,
/// a dot for the minimap, and the tagged trigger volume laid out as the stop's destroy rule needs
/// (truck stops: marker / ring / trigger; lifter and road-block stops: marker / trigger). The
/// stop triggers are on <see cref="ZoneLayers.StopZone"/>, so they count each vehicle's stop probe
/// once; a road-block spot sees the block's own handler volume on the default layer.
/// </summary>
public static class StopMarker
{
    public const string TruckStopTag = "TruckStop";
    public const string LifterStopTag = "LifterStop";
    public const string RoadBlockStopTag = "RoadBlockStop";

    private static readonly Lazy<Mesh> RingMesh = new(() => Mesh.CreateRing(0.44f, 0.5f, 0.1f, 48));

    /// <summary>
    /// Builds a marker at <paramref name="position"/> (its ground point; local to <paramref name="parent"/>)
    /// with a ring of <paramref name="diameter"/>. The trigger is a box of <paramref name="triggerSize"/>
    /// standing on the ground (default: 60 % of the ring across, 2.5 m high).
    /// </summary>
    public static StopMarkerParts Build(Engine e, StopKind kind, Vector3 position, float diameter, Transform? parent = null,
        Vector3? triggerSize = null, float yaw = 0f, string? name = null)
    {
        ZoneLayers.Apply(e);
        var look = SceneLook.Of(e);
        var (tag, glow, fill) = kind switch
        {
            StopKind.Truck => (TruckStopTag, look.StopGlow, look.StopFill),
            StopKind.Lifter => (LifterStopTag, look.LifterGlow, look.LifterFill),
            _ => (RoadBlockStopTag, look.BlockGlow, look.BlockFill),
        };
        var root = e.CreateObject(name ?? tag + " marker", parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        GoalMarker.Mark(root);

        var ringObj = e.CreateObject("Ring", root.Transform);
        var ring = PrefabParts.Part(e, "Glow ring", ringObj.Transform, RingMesh.Value, glow, new Vector3(0f, 0.05f, 0f), new Vector3(diameter, 1f, diameter), shadows: false);
        if (kind == StopKind.Truck) ring.SceneObject.AddComponent<glowy_mat_script>();
        PrefabParts.Part(e, "Glow disc", ringObj.Transform, Mesh.Cylinder, fill, new Vector3(0f, 0.015f, 0f), new Vector3(diameter * 0.9f, 0.01f, diameter * 0.9f), shadows: false);
        var arrow = e.CreateObject("Arrow", ringObj.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, kind == StopKind.Truck ? 4.2f : 2.6f, 0f);
        arrow.AddComponent<MarkerHover>();
        PrefabParts.Part(e, "Arrow head", arrow.Transform, Mesh.Cone, glow, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f), new Vector3(180f, 0f, 0f), shadows: false);
        PrefabParts.Part(e, "Arrow shaft", arrow.Transform, Mesh.Box, glow, new Vector3(0f, 0.7f, 0f), new Vector3(0.3f, 0.65f, 0.3f), shadows: false);
        var dot = PrefabParts.Part(e, "Map dot", ringObj.Transform, Mesh.Cylinder, glow, new Vector3(0f, 8f, 0f), new Vector3(3f, 0.1f, 3f), shadows: false);
        dot.SceneObject.Layer = SceneLayers.IgnoreMainCamera;

        var size = triggerSize ?? new Vector3(diameter * 0.6f, 2.5f, diameter * 0.6f);
        var holder = kind == StopKind.Truck ? ringObj.Transform : root.Transform;
        var trigger = PrefabParts.Trigger(e, tag, holder, new Vector3(0f, size.Y * 0.5f, 0f), size, tag,
            kind == StopKind.RoadBlock ? 0 : ZoneLayers.StopZone);
        return new StopMarkerParts(root, trigger, ring);
    }
}
