using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>Small pieces the Excuvator levels share: the falling sand template.</summary>
public static class ExcaProps
{
    /// <summary>
    /// A falling sand piece template (pieces are short-lived copies of it), kept far under the ground,
    /// where its <see cref="FallingSand"/> leaves it put.
    /// </summary>
    public static SceneObject SandPieceTemplate(LevelKit kit, string name, float size)
    {
        var piece = kit.Engine.CreateObject(name);
        piece.Transform.Position = LevelKit.At(0f, 0f, -40f);
        kit.Part("Clump", piece.Transform, Mesh.Box, kit.Look.Sand, Vector3.Zero, new Vector3(size, size * 0.7f, size), new Vector3(20f, 35f, 10f), shadows: false);
        piece.AddComponent<FallingSand>().floor = LevelKit.GroundY;
        return piece;
    }
}
