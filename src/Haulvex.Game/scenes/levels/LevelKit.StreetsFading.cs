using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

// Buildings that fade out of the camera's way (the camera's ClearSight finds their walls on the
// "PlayerRayCast" layer) and take their windows and roof with them.
public sealed partial class LevelKit
{
    /// <summary>
    /// A block building whose walls fade when they stand between the camera and the truck: the walls
    /// carry the collider, on the "PlayerRayCast" layer, with their renderer on the same object, and a
    /// <see cref="FadeAlong"/> that fades the window bands and the roof with them. Each face has one
    /// panel of <paramref name="windows"/> (a <see cref="WindowBands"/> material), its bands one floor
    /// (3.2 m) apart. Returns the walls.
    /// </summary>
    public MeshRenderer FadingBuilding(float x, float z, Vector3 size, Material wall, Material windows)
    {
        var root = Engine.CreateObject("Fading building");
        root.Transform.Position = At(x, z);
        var t = root.Transform;
        var walls = Part("Walls", t, Mesh.Box, wall, new Vector3(0f, size.Y * 0.5f, 0f), size);
        walls.SceneObject.Layer = SceneLayers.PlayerRayCast;
        walls.SceneObject.AddComponent<BoxCollider>();
        float height = size.Y - 1.2f;
        float y = 0.9f + height * 0.5f;
        // The panels are turned a quarter round their face's normal, so the texture's stripes run across the face.
        var front = Look.Tiled(windows, new Vector2(height, size.X), Floor);
        var side = Look.Tiled(windows, new Vector2(height, size.Z), Floor);
        MeshRenderer[] parts =
        [
            Part("Roof", t, Mesh.Box, Look.DarkMetal, new Vector3(0f, size.Y + 0.1f, 0f), new Vector3(size.X + 0.3f, 0.2f, size.Z + 0.3f)),
            Part("Window bands", t, Mesh.Box, front, new Vector3(0f, y, size.Z * 0.5f + 0.02f), new Vector3(height, size.X * 0.86f, 0.04f), new Vector3(0f, 0f, 90f), shadows: false),
            Part("Window bands", t, Mesh.Box, front, new Vector3(0f, y, -size.Z * 0.5f - 0.02f), new Vector3(height, size.X * 0.86f, 0.04f), new Vector3(0f, 0f, 90f), shadows: false),
            Part("Window bands", t, Mesh.Box, side, new Vector3(size.X * 0.5f + 0.02f, y, 0f), new Vector3(height, size.Z * 0.86f, 0.04f), new Vector3(0f, 90f, 90f), shadows: false),
            Part("Window bands", t, Mesh.Box, side, new Vector3(-size.X * 0.5f - 0.02f, y, 0f), new Vector3(height, size.Z * 0.86f, 0.04f), new Vector3(0f, 90f, 90f), shadows: false),
        ];
        walls.SceneObject.AddComponent<FadeAlong>().parts = parts;
        return walls;
    }

    /// <summary>The height of a floor: the window bands repeat at this spacing.</summary>
    public const float Floor = 3.2f;

    /// <summary>Window bands for <see cref="FadingBuilding"/>: glass and wall in equal stripes, one pair per floor.</summary>
    public static Material WindowBands(string name, Color wall, Color glass) =>
        new(name, Color.White) { Texture = ProceduralTexture.Stripes(glass, wall, 1) };

    /// <summary>
    /// Fades a faded object's detail parts with it: while the object carries an
    /// <see cref="AutoTransparent"/> (the camera's ClearSight added it), each part is drawn see-through
    /// at the same opacity; once the fader has gone, the parts get their own materials back.
    /// </summary>
    public sealed class FadeAlong : Component
    {
        public MeshRenderer[] parts = [];

        private Material[][]? own;

        /// <summary>The parts are drawn see-through now.</summary>
        public bool IsFaded => own is not null;

        protected override void OnLateUpdate()
        {
            var fader = GetComponent<AutoTransparent>();
            float alpha = fader is null ? 1f : Math.Clamp(fader.m_Transparency, 0f, 1f);
            if (alpha >= 0.999f)
            {
                Restore();
                return;
            }
            if (own is null) SeeThrough();
            for (int i = 0; i < parts.Length; i++)
            {
                var materials = parts[i].Materials;
                for (int k = 0; k < materials.Length; k++)
                    materials[k].SetColor(Material.ColorProperty, own![i][k].GetColor(Material.ColorProperty).WithAlpha(alpha));
            }
        }

        protected override void OnDisabled() => Restore();

        private void SeeThrough()
        {
            own = new Material[parts.Length][];
            for (int i = 0; i < parts.Length; i++)
            {
                own[i] = parts[i].Materials;
                var copies = new Material[own[i].Length];
                for (int k = 0; k < copies.Length; k++)
                {
                    copies[k] = own[i][k].Clone();
                    copies[k].RenderMode = RenderMode.Transparent;
                }
                parts[i].Materials = copies;
            }
        }

        private void Restore()
        {
            if (own is null) return;
            for (int i = 0; i < parts.Length; i++)
                if (!parts[i].IsDestroyed) parts[i].Materials = own[i];
            own = null;
        }
    }
}
