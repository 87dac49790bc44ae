using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// Draws a <see cref="Mesh"/> at its object's transform with one material per sub-mesh; materials
/// beyond the sub-mesh count draw the last sub-mesh again, over it. Drawn while enabled on an
/// active object, by the cameras whose culling mask holds the object's layer.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] materials = [];
    // Typed as object so that copying a template does not re-point it at the copy.
    private object? materialsOwner;

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// The material slots. Reading gives the renderer's own array (writing into it changes the slots);
    /// assigning stores a copy, so a saved array keeps its entries when the slots are replaced.
    /// </summary>
    public Material[] Materials
    {
        get => materials;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            materials = (Material[])value.Clone();
            materialsOwner = this;
        }
    }

    /// <summary>The first material slot; assigning replaces slot 0 (or creates it).</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value is null)
            {
                Materials = [];
                return;
            }
            SetMaterial(0, value);
        }
    }

    /// <summary>Replaces one slot without touching an array handed out earlier; grows the slots if needed.</summary>
    public void SetMaterial(int slot, Material material)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentNullException.ThrowIfNull(material);
        var copy = new Material[Math.Max(materials.Length, slot + 1)];
        Array.Copy(materials, copy, materials.Length);
        for (int i = materials.Length; i < copy.Length; i++) copy[i] = material;
        copy[slot] = material;
        materials = copy;
        materialsOwner = this;
    }

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Index in the render registry while registered, else -1.</summary>
    internal int RegistryIndex = -1;

    /// <summary>The world-space sphere around the mesh, for culling (zero radius without a mesh).</summary>
    public (Vector3 Centre, float Radius) WorldBoundingSphere()
    {
        if (Mesh is null) return (Transform.Position, 0f);
        return RenderMath.WorldSphere(Mesh, Transform.LocalToWorld);
    }

    protected internal override void OnCreated()
    {
        // An object copied from a template shares the template's slot array: give the copy its own.
        if (!ReferenceEquals(materialsOwner, this))
        {
            materials = (Material[])materials.Clone();
            materialsOwner = this;
        }
    }

    protected internal override void OnEnabled() => RenderRegistry.Of(Engine).Add(this);

    protected internal override void OnDisabled() => RenderRegistry.Of(Engine).Remove(this);
}
