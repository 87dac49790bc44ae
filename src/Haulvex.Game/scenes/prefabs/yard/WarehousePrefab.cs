/*
 * Builds the warehouse in its root's local space, with the ground at Y 0 and the door on the +Z
 * side, so the root's position and yaw carry everything along. The walls are drawn through two
 * merged meshes, while their collision sits on a separate child for each wall. Build first fills
 * the mesh builders, then creates their renderers, and last adds the shutter and the two trigger
 * volumes. Those volumes hold the components that act at run time, so Build also hands them the
 * door, sound, arrow, objects and materials they work on.
 */
using System.Numerics;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// A clad steel warehouse with a roller shutter on its front: the shutter rolls up when the player's
/// vehicle reaches it, and inside, the walls and roof turn see-through so the camera keeps the
/// vehicle in view. Walls are solid; the door opening is <see cref="DoorWidth"/> by <see cref="DoorHeight"/>.
/// </summary>
public static class WarehousePrefab
{
    /// <summary>
    /// Width and Length run between wall centre lines, so half the thickness lies inside: the clear
    /// floor is 13.7 by 11.7.
    /// </summary>
    public const float Width = 14f;
    public const float Length = 12f;
    public const float WallHeight = 6f;
    /// <summary>
    /// Must stay below Width, and DoorHeight below WallHeight, or the front wall pieces get a zero
    /// or negative size.
    /// </summary>
    public const float DoorWidth = 4.6f;
    public const float DoorHeight = 4.4f;
    public const float WallThickness = 0.3f;

    /// <summary>The leaf's Y scale when the shutter is open (the lip left under the roller).</summary>
    public const float OpenLeafHeight = 0.12f;

    public static WarehouseParts Build(Engine e, Vector3 position, float yaw)
    {
        var look = SceneLook.Of(e);
        var root = e.CreateObject("Warehouse");
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var t = root.Transform;

        float hw = Width * 0.5f, hl = Length * 0.5f, th = WallThickness;
        // What the door leaves on either side: (14 - 4.6) / 2 = 4.7, so the left piece runs from X
        // -7 to -2.3, where the opening begins.
        float sideW = (Width - DoorWidth) * 0.5f;
        var shell = new MeshBuilder();
        var front = new MeshBuilder();
        Wall(e, t, shell, "Back wall", new Vector3(0f, WallHeight * 0.5f, -hl), new Vector3(Width, WallHeight, th));
        Wall(e, t, shell, "Left wall", new Vector3(-hw, WallHeight * 0.5f, 0f), new Vector3(th, WallHeight, Length));
        Wall(e, t, shell, "Right wall", new Vector3(hw, WallHeight * 0.5f, 0f), new Vector3(th, WallHeight, Length));
        Wall(e, t, front, "Front left", new Vector3(-hw + sideW * 0.5f, WallHeight * 0.5f, hl), new Vector3(sideW, WallHeight, th));
        Wall(e, t, front, "Front right", new Vector3(hw - sideW * 0.5f, WallHeight * 0.5f, hl), new Vector3(sideW, WallHeight, th));
        // Fills the gap above the door, from 4.4 up to 6: centre 5.2, height 1.6.
        Wall(e, t, front, "Lintel", new Vector3(0f, (DoorHeight + WallHeight) * 0.5f, hl), new Vector3(DoorWidth, WallHeight - DoorHeight, th));
        // Walls go before this call and roof slabs after it, matching the cladding, roof order of
        // the shell's material list.
        shell.NextSubMesh();
        float pitch = 8f, half = hw + 0.4f, rise = MathF.Tan(pitch * EulerMath.Deg2Rad) * half * 0.5f;
        shell.Append(Mesh.Box, Matrix4x4.CreateScale(half, 0.15f, Length + 0.8f) * Matrix4x4.CreateRotationZ(-pitch * EulerMath.Deg2Rad)
            * Matrix4x4.CreateTranslation(-half * 0.5f, WallHeight + rise, 0f));
        shell.Append(Mesh.Box, Matrix4x4.CreateScale(half, 0.15f, Length + 0.8f) * Matrix4x4.CreateRotationZ(pitch * EulerMath.Deg2Rad)
            * Matrix4x4.CreateTranslation(half * 0.5f, WallHeight + rise, 0f));

        // The mesh already holds warehouse coordinates, so this object stays at the root's origin;
        // moving it alone would part the drawn walls from their colliders.
        var shellObj = e.CreateObject("Shell", t);
        var shellRenderer = shellObj.AddComponent<MeshRenderer>();
        shellRenderer.Mesh = shell.ToMesh("Warehouse shell");
        shellRenderer.Materials = [look.Cladding, look.Roof];
        var frontObj = e.CreateObject("Front", t);
        var frontRenderer = frontObj.AddComponent<MeshRenderer>();
        frontRenderer.Mesh = front.ToMesh("Warehouse front");
        frontRenderer.Material = look.Cladding;
        PrefabParts.Part(e, "Floor", t, Mesh.Box, look.Concrete, new Vector3(0f, 0.01f, 0f), new Vector3(Width - 0.4f, 0.02f, Length - 0.4f), shadows: false);
        PrefabParts.Part(e, "Door sill", t, Mesh.Box, look.Hazard, new Vector3(0f, 0.012f, hl + 0.4f), new Vector3(DoorWidth, 0.02f, 0.5f), shadows: false);

        // The roller and its leaf: the leaf hangs from its pivot, so shrinking the pivot's Y scale rolls it up.
        PrefabParts.Part(e, "Roller box", t, Mesh.Box, look.DarkMetal, new Vector3(0f, DoorHeight + 0.3f, hl + 0.35f), new Vector3(DoorWidth + 0.3f, 0.6f, 0.45f));
        var door = PrefabParts.Empty(e, "Shutter door", t, new Vector3(0f, DoorHeight, hl + 0.2f));
        // The leaf is one unit high and centred half a unit below the pivot, so this scale is its
        // height: 4.4 reaches the ground, and 0.12 leaves only 4.28 to 4.4 covered.
        door.LocalScale = new Vector3(1f, DoorHeight, 1f);
        var leaf = PrefabParts.Part(e, "Leaf", door, Mesh.Box, look.Shutter, new Vector3(0f, -0.5f, 0f), new Vector3(DoorWidth, 1f, 0.08f));
        // The solid box belongs to the leaf, under the scaled pivot, so the way is barred by the
        // same object that rolls up.
        PrefabParts.Solid(leaf.SceneObject, Vector3.Zero, Vector3.One);
        var sound = door.SceneObject.AddComponent<AudioSource>();
        sound.Clip = AudioClipLibrary.Shutter;

        var arrow = PalletPrefab.GuidanceArrow(e, t, 0f);
        arrow.Transform.LocalPosition = new Vector3(0f, DoorHeight + 1.6f, hl + 1.2f);
        // Spans Z 7.2 to 11.2, about a metre clear of the leaf, so a vehicle meets it before the
        // closed door.
        var trigger = PrefabParts.Trigger(e, "Shutter trigger", t, new Vector3(0f, 1.5f, hl + 3.2f), new Vector3(DoorWidth + 2f, 3f, 4f));
        var shutter = trigger.SceneObject.AddComponent<openShutter>();
        shutter.door = door;
        shutter.minHeight = OpenLeafHeight;
        shutter.audio = sound;
        shutter.directionObjects = [arrow];

        // Kept half a metre inside the wall centre lines, so a vehicle beside the building or
        // waiting at the shutter does not touch it.
        var insideZone = PrefabParts.Trigger(e, "Inside trigger", t, new Vector3(0f, 2f, 0f), new Vector3(Width - 1f, 4f, Length - 1f));
        var inside = insideZone.SceneObject.AddComponent<WareHouseCameraChanger>();
        inside.obj1 = shellObj;
        inside.obj2 = frontObj;
        inside.mat1 = look.CladdingSeeThrough;
        inside.mat2 = look.RoofSeeThrough;
        inside.mat3 = look.CladdingSeeThrough;
        // These repeat the materials given to the two renderers above; change both places
        // together, or the walls would come back looking different.
        inside.mat1real = look.Cladding;
        inside.mat2real = look.Roof;
        inside.mat3real = look.Cladding;
        return new WarehouseParts(root, shutter, door, inside, arrow);
    }

    /// <summary>A wall: its box goes into <paramref name="mesh"/> and a solid collider of the same box onto a child.</summary>
    private static void Wall(Engine e, Transform parent, MeshBuilder mesh, string name, Vector3 centre, Vector3 size)
    {
        // Scale comes before translation because the matrices apply left to right; swapped, the
        // centre would be scaled too.
        mesh.Append(Mesh.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre));
        var obj = e.CreateObject(name, parent);
        obj.Transform.LocalPosition = centre;
        PrefabParts.Solid(obj, Vector3.Zero, size);
    }
}
