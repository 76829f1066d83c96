/*
 * Clones in stages, because a field may refer to any other part of the tree. CopyTree first builds
 * bare objects and components, held inactive, and records each source with its copy in a map.
 * Clone then fills the component fields through CopyFields and MapValue, which look references up
 * in that finished map. Only after that is the copy registered with the World, put under its
 * parent and switched on by Activate, so creation hooks see filled fields. The map lives for one
 * call, while the field cache is shared by all calls.
 */
using System.Collections;
using System.Reflection;

namespace Zorvalee.Engine.Core;

/// <summary>
/// Deep copy of an object tree: every object, its components and their fields. Fields that point to objects
/// or components inside the copied tree point to the copies; lists and arrays are copied with their elements
/// mapped the same way; plain [Serializable] data classes are copied; everything else (data assets, strings,
/// outside objects) is shared. Fields marked [NonSerialized] keep their defaults.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Field lists depend on the type alone, so entries stay valid across world resets.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> _fieldCache = new();

    /// <summary>
    /// A component template still copies its whole object with all descendants; the map then gives
    /// back the component's own counterpart.
    /// </summary>
    public static T Clone<T>(T template, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        var rootGo = template switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException("Only objects and components can be instantiated.", nameof(template)),
        };
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyTree(rootGo, map);
        foreach (var pair in map.ToArray())
        {
            if (pair.Key is Component src && pair.Value is Component dst && src is not Transform)
            {
                // The source's values overwrite whatever the new component's constructor set,
                // except in fields that FieldsOf leaves out.
                CopyFields(src, dst, map);
                if (src is Behaviour sb && dst is Behaviour db)
                {
                    // FieldsOf stops below Behaviour, so this flag has to be carried over by hand.
                    db.enabled = sb.enabled;
                }
                // Runs as soon as this component's own fields are set; other components of the
                // copy may still hold their constructor values.
                dst.OnCloned();
            }
        }
        World.RegisterRoot(copyRoot);
        if (parent != null)
        {
            copyRoot.transform.SetParent(parent, worldPositionStays);
        }
        // Creation hooks run once the whole copy is wired up, parents before children.
        Activate(copyRoot);
        return (T)map[template];
    }

    private static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        // Left unregistered so that descendants do not become scene roots; Clone registers the top
        // object alone.
        var dst = new GameObject(src.name, register: false)
        {
            tag = src.tag,
            layer = src.layer,
        };
        dst.SetActiveSelfRaw(src.activeSelf);
        // Hooks wait until the copy is complete.
        dst.SetHierarchyActiveRaw(false);
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.CopyLocalFrom(src.transform);
        foreach (var c in src.Components)
        {
            // The constructor already made the transform. A destroyed component gets no map entry,
            // so a field that refers to it keeps pointing at the source's component.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            dst.AttachComponent(copy, runHooks: false);
            map[c] = copy;
        }
        foreach (var child in src.transform.Children)
        {
            var childCopy = CopyTree(child.gameObject, map);
            dst.transform.AttachClonedChild(childCopy.transform);
        }
        return dst;
    }

    private static void Activate(GameObject root)
    {
        // Restore the active flags along the tree; the state change runs Awake/OnEnable where active.
        bool parentActive = root.transform.Parent == null || root.transform.Parent.gameObject.activeInHierarchy;
        if (root.activeSelf && parentActive)
        {
            // SetActive returns early when the flag already has the requested value, and
            // activeSelf is true here. Going false, then true, with the hierarchy flag forced to
            // false between, makes the last call see a real change and run the hooks down the
            // tree. Children whose own flag is off are passed over and keep the inactive state
            // CopyTree gave them.
            root.SetActive(false);
            root.SetHierarchyActiveRaw(false);
            root.SetActive(true);
        }
        else
        {
            MarkInactiveTree(root);
        }
    }

    private static void MarkInactiveTree(GameObject go)
    {
        go.SetHierarchyActiveRaw(false);
        foreach (var c in go.transform.Children)
        {
            MarkInactiveTree(c.gameObject);
        }
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        if (_fieldCache.TryGetValue(t, out var f))
        {
            return f;
        }
        var list = new List<FieldInfo>();
        // Walks the base types itself because reflection does not return a base class's private
        // fields from the derived type. The engine base classes are left out, so the copy keeps
        // its own engine state.
        for (var x = t; x != null && x != typeof(Component) && x != typeof(Behaviour) && x != typeof(EngineObject) && x != typeof(object); x = x.BaseType)
        {
            foreach (var fi in x.GetFields(Flags))
            {
                if (fi.IsDefined(typeof(NonSerializedAttribute), false) || fi.IsInitOnly && fi.FieldType.IsValueType == false && typeof(Delegate).IsAssignableFrom(fi.FieldType))
                {
                    continue;
                }
                // Covers the backing fields of events too; a copied delegate would still call the
                // source's targets.
                if (typeof(Delegate).IsAssignableFrom(fi.FieldType))
                {
                    continue;
                }
                list.Add(fi);
            }
        }
        f = list.ToArray();
        _fieldCache[t] = f;
        return f;
    }

    private static void CopyFields(object src, object dst, Dictionary<object, object> map)
    {
        foreach (var fi in FieldsOf(src.GetType()))
        {
            var v = fi.GetValue(src);
            fi.SetValue(dst, MapValue(v, fi.FieldType, map, 0));
        }
    }

    private static object? MapValue(object? v, Type declared, Dictionary<object, object> map, int depth)
    {
        if (v == null)
        {
            return null;
        }
        if (v is EngineObject eo)
        {
            // Tested ahead of the depth limit, so engine references are re-pointed at any level
            // reached.
            return map.TryGetValue(eo, out var mapped) ? mapped : eo;
        }
        var t = v.GetType();
        // Depth grows by one per nested container or data object. In a chain of data nodes the
        // first sits at depth 0 and the ninth at 8, and these are copied; the tenth, at 9, is
        // shared. The limit also ends cycles, since plain data is not entered in the map.
        if (t.IsPrimitive || t.IsEnum || v is string || depth > 8)
        {
            return v;
        }
        if (v is Array arr)
        {
            var et = t.GetElementType()!;
            var copy = Array.CreateInstance(et, arr.Length);
            for (int i = 0; i < arr.Length; i++)
            {
                copy.SetValue(MapValue(arr.GetValue(i), et, map, depth + 1), i);
            }
            return copy;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var et = t.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(t)!;
            foreach (var item in (IList)v)
            {
                list.Add(MapValue(item, et, map, depth + 1));
            }
            return list;
        }
        if (t.IsValueType)
        {
            // Structs with reference fields inside the tree (rare) are copied field by field.
            if (t.IsPrimitive || !HasReferenceFields(t))
            {
                // The value is already a separate box made by reflection, so returning it shares
                // nothing.
                return v;
            }
            // Must stay boxed as object: reflection writes into the box, whereas an unboxed struct
            // would lose the changes.
            var boxed = Activator.CreateInstance(t)!;
            CopyPlain(v, boxed, map, depth);
            return boxed;
        }
        // A class lacking the attribute or a public parameterless constructor falls through and is
        // shared by source and copy.
        if (t.IsDefined(typeof(SerializableAttribute), false) && t.GetConstructor(Type.EmptyTypes) != null && !typeof(Delegate).IsAssignableFrom(t))
        {
            var copy = Activator.CreateInstance(t)!;
            CopyPlain(v, copy, map, depth);
            return copy;
        }
        return v;
    }

    private static bool HasReferenceFields(Type t)
    {
        foreach (var fi in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!fi.FieldType.IsValueType)
            {
                return true;
            }
        }
        return false;
    }

    private static void CopyPlain(object src, object dst, Dictionary<object, object> map, int depth)
    {
        // Goes up to object rather than stopping at engine types as FieldsOf does, so inherited
        // private data is copied as well.
        for (var x = src.GetType(); x != null && x != typeof(object) && x != typeof(ValueType); x = x.BaseType)
        {
            foreach (var fi in x.GetFields(Flags))
            {
                if (fi.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(fi.FieldType))
                {
                    continue;
                }
                fi.SetValue(dst, MapValue(fi.GetValue(src), fi.FieldType, map, depth + 1));
            }
        }
    }
}
