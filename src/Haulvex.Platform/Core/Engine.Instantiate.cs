/*
 * Copies a template's object subtree into the engine. Instantiate has CloneTree build the objects
 * and components and map originals to their copies, then Repoint uses that map to turn references
 * inside the template into references inside the copy. Only then is the root placed and either
 * activated or, during a scene build, staged, so created hooks see a fully linked copy.
 */
using System.Collections;
using System.Reflection;

namespace Haulvex.Platform.Core;

// Object templates: a copy of a subtree with its components' field values, where references that
// point inside the template are re-pointed to the copies.
public sealed partial class Engine
{
    private static readonly Dictionary<Type, FieldInfo[]> CopyableFields = new();

    public SceneObject Instantiate(SceneObject template, Transform? parent = null, bool keepWorld = false)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(template, map);
        copy.Name = template.Name;
        // Needs the finished map: a component on the root may refer to a child that CloneTree
        // reaches later.
        foreach (var pair in map)
            if (pair.Value is Component c) Repoint(c, map);
        if (parent is null)
        {
            Roots.Add(copy.Transform);
            // A root has no parent pose, so the world pose of a nested template becomes the local
            // one; scale stays the template's local scale.
            if (template.Transform.Parent is not null)
            {
                copy.Transform.LocalPosition = template.Transform.Position;
                copy.Transform.LocalRotation = template.Transform.Rotation;
            }
        }
        else
        {
            copy.Transform.SetParent(parent, keepWorld);
        }
        // A staged copy counts as not live, so its hooks wait until LoadNow has cleared staging.
        if (!building) Lifecycle.Activate(copy);
        else staging.Add(copy);
        return copy;
    }

    public SceneObject Instantiate(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var copy = Instantiate(template, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    private SceneObject CloneTree(SceneObject src, Dictionary<object, object> map)
    {
        var dst = new SceneObject(this, src.Name) { Tag = src.Tag, Layer = src.Layer };
        // Done while dst has no components, so the deactivation this triggers finds none to
        // disable.
        if (!src.ActiveSelf) dst.SetActive(false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            // Gets no map entry, so references to it keep pointing at the original.
            if (c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            cc.ResetForClone(dst);
            map[c] = cc;
            // Skips OnCreated, which AddComponent would run on a live object before the references
            // are re-pointed.
            dst.AddComponentForClone(cc);
        }
        foreach (var child in src.Transform.Children)
        {
            var childCopy = CloneTree(child.SceneObject, map);
            childCopy.Transform.AttachForClone(dst.Transform);
        }
        return dst;
    }

    private static void Repoint(Component c, Dictionary<object, object> map)
    {
        FieldInfo[] fields;
        lock (CopyableFields)
        {
            if (!CopyableFields.TryGetValue(c.GetType(), out fields!))
            {
                var list = new List<FieldInfo>();
                // GetFields leaves out private fields of base classes, so each level is read on
                // its own, stopping before Component.
                for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
                    list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                        .Where(f => Scenes.SceneValidator.IsSceneReference(f.FieldType)));
                fields = list.ToArray();
                CopyableFields[c.GetType()] = fields;
            }
        }
        foreach (var f in fields)
        {
            var value = f.GetValue(c);
            switch (value)
            {
                case null: break;
                case Array array:
                    // The replacements go into a fresh array, so the one the field held stays
                    // unchanged.
                    var arrayCopy = (Array)array.Clone();
                    for (int i = 0; i < arrayCopy.Length; i++)
                        if (arrayCopy.GetValue(i) is { } e && map.TryGetValue(e, out var m)) arrayCopy.SetValue(m, i);
                    f.SetValue(c, arrayCopy);
                    break;
                case IList list:
                    var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var e in list) listCopy.Add(e is not null && map.TryGetValue(e, out var m2) ? m2 : e);
                    f.SetValue(c, listCopy);
                    break;
                // Targets outside the template have no map entry and stay shared with it.
                default:
                    if (map.TryGetValue(value, out var mapped)) f.SetValue(c, mapped);
                    break;
            }
        }
    }
}
