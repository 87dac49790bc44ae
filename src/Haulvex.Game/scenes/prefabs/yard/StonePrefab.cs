using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// A loose stone of the loading levels: one object tagged "StonerPlus" carrying its dynamic body
/// and its one solid shape, a box (the one the stone targets turn off when they freeze it), on
/// <see cref="StoneLayers.Stone"/>. The rounded rock is a child that only draws. Mass and
/// friction are those of a broken rock of its size: heavy enough not to bounce in the steel bucket,
/// rough enough to ride a level bucket through a swing, and it rolls out once the bucket tips.
/// </summary>
public static class StonePrefab
{
    /// <summary>Rock of about 2.6 t/m³, so a 0.32 m stone weighs some 80 kg.</summary>
    public const float Density = 2600f;
    public const float Friction = 0.8f;
    public const float Edge = 0.32f;

    private static readonly PhysicsMaterial Rock = new() { Friction = Friction };

    /// <summary>Stone number <paramref name="index"/> (its size and turn vary with it) at <paramref name="position"/>, its box's centre.</summary>
    public static SceneObject Build(Engine e, Vector3 position, int index, Transform? parent = null)
    {
        var look = SceneLook.Of(e);
        float edge = Edge + index * 37 % 7 * 0.006f;
        var size = new Vector3(edge, edge * 0.86f, edge * 1.06f);
        var stone = e.CreateObject("Stone " + (index + 1), parent);
        stone.Tag = Stone.Tag;
        stone.Layer = StoneLayers.Stone;
        stone.Transform.Position = position;
        stone.Transform.EulerAngles = new Vector3(0f, index * 23 % 40 - 20f, 0f);
        var body = stone.AddComponent<Rigidbody>();
        body.Mass = Density * size.X * size.Y * size.Z;
        body.AngularDrag = 0.3f;
        body.Drag = 0.05f;
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        var box = stone.AddComponent<BoxCollider>();
        box.Size = size;
        box.Material = Rock;
        var rock = index % 2 == 0 ? look.Stone : look.Gravel;
        PrefabParts.Part(e, "Rock", stone.Transform, Mesh.Sphere, rock, Vector3.Zero, size * 1.12f, new Vector3(index * 31 % 20, index * 47 % 180, 0f));
        return stone;
    }
}
