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
    /// A block building like <see cref="Building"/> whose walls fade when they stand between the camera
    /// and the truck: the walls carry the collider, on the "PlayerRayCast" layer, with their renderer
    /// on the same object, and a <see cref="FadeAlong"/> that fades the windows and the roof with them.
    /// Returns the walls.
    /// </summary>
    public MeshRenderer FadingBuilding(float x, float z, Vector3 size, Material wall, bool litWindows = false)
    {
        var root = Engine.CreateObject("Fading building");
        root.Transform.Position = At(x, z);
        var t = root.Transform;
        var walls = Part("Walls", t, Mesh.Box, wall, new Vector3(0f, size.Y * 0.5f, 0f), size);
        walls.SceneObject.Layer = SceneLayers.PlayerRayCast;
        walls.SceneObject.AddComponent<BoxCollider>();
        var parts = new List<MeshRenderer>
        {
            Part("Roof", t, Mesh.Box, Look.DarkMetal, new Vector3(0f, size.Y + 0.1f, 0f), new Vector3(size.X + 0.3f, 0.2f, size.Z + 0.3f)),
        };
        int floors = Math.Max(1, (int)(size.Y / 3.2f));
        for (int f = 0; f < floors; f++)
        {
            float y = 1.7f + f * 3.2f;
            var glass = litWindows && (f * 5 + (int)x) % 3 != 0 ? Look.WindowLit : Look.Window;
            parts.Add(Part("Windows", t, Mesh.Box, glass, new Vector3(0f, y, size.Z * 0.5f + 0.02f), new Vector3(size.X * 0.8f, 1.2f, 0.04f), shadows: false));
            parts.Add(Part("Windows", t, Mesh.Box, glass, new Vector3(0f, y, -size.Z * 0.5f - 0.02f), new Vector3(size.X * 0.8f, 1.2f, 0.04f), shadows: false));
            parts.Add(Part("Windows", t, Mesh.Box, glass, new Vector3(size.X * 0.5f + 0.02f, y, 0f), new Vector3(0.04f, 1.2f, size.Z * 0.8f), shadows: false));
            parts.Add(Part("Windows", t, Mesh.Box, glass, new Vector3(-size.X * 0.5f - 0.02f, y, 0f), new Vector3(0.04f, 1.2f, size.Z * 0.8f), shadows: false));
        }
        walls.SceneObject.AddComponent<FadeAlong>().parts = parts.ToArray();
        return walls;
    }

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
