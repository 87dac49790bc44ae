using System.Numerics;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// A red and white road block on three feet with two fork pockets under its beam, and amber lamps at
/// both ends (the glowers). The fork enters from the block's front (local −Z) like a pallet's.
/// </summary>
public static class RoadBlockPrefab
{
    public const float Length = 2.2f;
    public const float Depth = 0.6f;
    public const float PocketBottom = 0.02f;
    public const float BeamBottom = 0.12f;
    public const float Height = 1.05f;

    /// <summary>
    /// Builds a block at <paramref name="position"/> for <paramref name="lifter"/>, closing road side
    /// <paramref name="sideNo"/> once it reaches the "RoadBlockStop" under <paramref name="targetMarker"/>;
    /// with <paramref name="carrier"/> it rides on the fork, without it becomes a free body.
    /// </summary>
    public static RoadBlockParts Build(Engine e, Vector3 position, float yaw, LifterController lifter, SceneObject targetMarker, int sideNo,
        SceneObject? carrier, SceneObject? arrow = null)
    {
        var look = SceneLook.Of(e);
        var block = e.CreateObject("Road block");
        block.Transform.Position = position;
        block.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var t = block.Transform;

        float beamH = Height - BeamBottom;
        for (int i = 0; i < 5; i++)
        {
            float w = Length / 5f;
            var material = i % 2 == 0 ? look.BarrierRed : look.BarrierWhite;
            PrefabParts.Part(e, "Beam", t, Mesh.Box, material, new Vector3(-Length * 0.5f + w * (i + 0.5f), BeamBottom + beamH * 0.5f, 0f), new Vector3(w, beamH, Depth * 0.55f));
        }
        PrefabParts.Part(e, "Base", t, Mesh.Box, look.Concrete, new Vector3(0f, BeamBottom + 0.06f, 0f), new Vector3(Length, 0.12f, Depth));
        foreach (float fx in FeetX)
            PrefabParts.Part(e, "Foot", t, Mesh.Box, look.DarkMetal, new Vector3(fx, (PocketBottom + BeamBottom) * 0.5f, 0f), new Vector3(0.16f, BeamBottom - PocketBottom, Depth));
        PrefabParts.Part(e, "Skid", t, Mesh.Box, look.DarkMetal, new Vector3(0f, PocketBottom * 0.5f, 0f), new Vector3(Length, PocketBottom, 0.1f));

        PrefabParts.Solid(block, new Vector3(0f, (BeamBottom + Height) * 0.5f, 0f), new Vector3(Length, Height - BeamBottom, Depth));
        foreach (float fx in FeetX)
            PrefabParts.Solid(block, new Vector3(fx, (PocketBottom + BeamBottom) * 0.5f, 0f), new Vector3(0.16f, BeamBottom - PocketBottom, Depth));

        var left = Lamp(e, look, t, new Vector3(Length * 0.5f - 0.12f, Height + 0.08f, 0f), "Left glower");
        var right = Lamp(e, look, t, new Vector3(-Length * 0.5f + 0.12f, Height + 0.08f, 0f), "Right glower");

        var volume = PrefabParts.Trigger(e, "Road block handler", t, new Vector3(0f, 0.075f, Depth * 0.25f),
            new Vector3(0.9f, BeamBottom - PocketBottom - 0.02f, Depth * 0.4f));
        var handler = volume.SceneObject.AddComponent<RoadBlockhandler>();
        handler.block = block;
        handler.stop = targetMarker;
        handler.ltController = lifter;
        handler.sideNo = sideNo;
        handler.fork = carrier;
        handler.arrow = arrow;
        handler.leftglower = left;
        handler.rightglower = right;
        return new RoadBlockParts(block, handler);
    }

    private static readonly float[] FeetX = [-0.95f, 0f, 0.95f];

    private static SceneObject Lamp(Engine e, SceneLook look, Transform parent, Vector3 at, string name)
    {
        return PrefabParts.Part(e, name, parent, Mesh.Cylinder, look.LampAmber, at, new Vector3(0.16f, 0.16f, 0.16f), shadows: false).SceneObject;
    }
}
