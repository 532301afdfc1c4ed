/*
 * Builds a copy of an object tree in two passes, with the engine's lifecycle suspended meanwhile.
 * CopyTree first makes the objects and shallow component copies, recording each original and its
 * counterpart in a map. Remap then goes through the fields of each copied component and uses that
 * map to redirect references and delegates and to duplicate containers. The passes cannot be
 * merged, because a field may refer to an object that is copied later. Only then do the OnCloned
 * hooks run, the lifecycle resume and the new tree get activated.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Playhouse.Engine;

/// <summary>Marks a component field that a copy does not take over (it starts at its default).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute { }

/// <summary>
/// Deep copies of object trees. Every component is copied field by field; fields that refer to objects,
/// transforms or components inside the template are pointed at their counterparts in the copy, and
/// lists, arrays, dictionaries and hash sets are copied. Event subscribers are not copied. Everything else is shared.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    /// <summary>
    /// MemberwiseClone is protected, so it has to be reached by reflection.
    /// </summary>
    private static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject template, Transform? parent, (Vector3 position, float rotation)? placement)
    {
        var engine = GameEngine.Require();
        // Compares by reference, so a component that overrides Equals cannot be mistaken for
        // another one.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component original, Component copy)>();
        engine.Lifecycle.Suspend();
        GameObject root;
        try
        {
            // parented only once the whole tree is copied: a copy placed inside its own template must not copy itself
            root = CopyTree(template, null, map, pairs, engine, isRoot: true);
            if (parent != null) root.Transform.SetParent(parent, false);
            if (placement is { } p)
            {
                // Applied after parenting and through Position and Rotation, so it replaces the
                // local placement that CopyTree took from the template.
                root.Transform.Position = p.position;
                root.Transform.Rotation = p.rotation;
            }
            foreach (var (original, copy) in pairs) Remap(copy, map);
            // A separate loop, so a hook that looks at other components of the copy finds their
            // fields already remapped. A hook that throws is reported and the remaining ones still
            // run.
            foreach (var (original, copy) in pairs)
            {
                try { copy.OnCloned(original); }
                catch (Exception e) { engine.ReportException(e, $"copying {copy}"); }
            }
        }
        finally { engine.Lifecycle.Resume(); }
        engine.Lifecycle.ActivateBuilt(root);
        engine.Lifecycle.ActivateDeferred();
        return root;
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs, GameEngine engine, bool isRoot)
    {
        var dst = new GameObject(isRoot ? src.Name + "(Clone)" : src.Name, null, engine.Scenes.SceneForNewObjects)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        // Set before any component is added, so components join an object that already has the
        // template's active state.
        if (!src.ActiveSelf) dst.SetActive(false);
        if (parent != null) dst.Transform.SetParent(parent, false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        // Both the object and its transform are recorded, since a field may refer to either.
        map[src] = dst;
        map[src.Transform] = dst.Transform;

        foreach (var c in src.Components)
        {
            if (c.IsDestroyed) continue;
            // No constructor or field initializer runs here. Until Remap, the copy's reference
            // fields still point at the template's own lists and objects.
            var copy = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            // Must precede AddComponent, because the shallow copy still carries the original's
            // attachment and lifecycle flags.
            ResetEngineState(copy);
            map[c] = copy;
            pairs.Add((c, copy));
            dst.AddComponent(copy);
        }
        foreach (var child in src.Transform.Children.ToArray())
            CopyTree(child.GameObject, dst.Transform, map, pairs, engine, isRoot: false);
        return dst;
    }

    /// <summary>
    /// Clears what the shallow copy took over from the base class, which FieldsOf leaves out. With
    /// Awoken or Started still set, the copy would pass for a component that has already been
    /// through those steps.
    /// </summary>
    private static void ResetEngineState(Component copy)
    {
        typeof(Component).GetMethod("Attach", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(copy, new object?[] { null });
        copy.Awoken = false;
        copy.Started = false;
        copy.EnabledCalled = false;
        copy.StartQueued = false;
        copy.IsDestroyed = false;
        copy.OperationCache = null;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Climbs the base types one at a time because reflection does not return a base class's
        // private fields from a derived type. DeclaredOnly keeps a field from being listed twice.
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            list.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    });

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        var type = copy.GetType();
        foreach (var f in FieldsOf(type))
        {
            if (f.IsInitOnly && f.FieldType.IsValueType) continue;
            if (f.GetCustomAttribute<NotCopiedAttribute>() != null)
            {
                // This is the default of the type, not of the field's initializer: a marked int
                // initialised to 5 becomes 0 in the copy, and a marked list becomes null.
                f.SetValue(copy, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
                continue;
            }
            if (typeof(Delegate).IsAssignableFrom(f.FieldType))
            {
                // an event's subscribers belong to the original; a plain delegate field is rebound
                if (IsEventBackingField(f)) f.SetValue(copy, null);
                else f.SetValue(copy, RemapDelegate((Delegate?)f.GetValue(copy), map));
                continue;
            }
            var value = f.GetValue(copy);
            if (value == null) continue;
            var remapped = RemapValue(value, map);
            // An unchanged reference means there was nothing to redirect, so the field keeps its
            // shallow copy.
            if (!ReferenceEquals(remapped, value)) f.SetValue(copy, remapped);
        }
    }

    /// <summary>
    /// A field-like event is stored in a field of the same name on the same type, so a matching
    /// event name identifies it.
    /// </summary>
    private static bool IsEventBackingField(FieldInfo f) =>
        f.DeclaringType!.GetEvent(f.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) != null;

    /// <summary>
    /// Returns the counterpart of a mapped object, a new container with its elements remapped in
    /// turn, or the value itself. New containers are not entered in the map, so two fields sharing
    /// one list end up with a list each.
    /// </summary>
    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Transform or Component:
                // References to things outside the template are missing from the map and stay as
                // they are.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d:
                return RemapDelegate(d, map)!;
            case Array array when !array.GetType().GetElementType()!.IsPrimitive:
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e) copy.SetValue(RemapValue(e, map), i);
                return copy;
            }
            case Array primitiveArray:
                return primitiveArray.Clone();
            // Only List itself matches; a class derived from it falls through to the default case
            // and is shared.
            case IList list when IsGeneric(value, typeof(List<>)):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(e == null ? null : RemapValue(e, map));
                return copy;
            }
            case IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)):
            {
                var type = value.GetType();
                // Keeps the original's comparer, so keys are matched in the copy by the same rule,
                // for instance ignoring case.
                var copy = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
                foreach (DictionaryEntry e in dictionary) copy[RemapValue(e.Key, map)] = e.Value == null ? null : RemapValue(e.Value, map);
                return copy;
            }
            case IEnumerable set when IsGeneric(value, typeof(HashSet<>)):
            {
                var type = value.GetType();
                var copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
                // HashSet has no non-generic interface with Add, so it is called by reflection,
                // reusing one argument array for all elements.
                var add = type.GetMethod("Add")!;
                var argument = new object?[1];
                foreach (var e in set)
                {
                    argument[0] = e == null ? null : RemapValue(e, map);
                    add.Invoke(copy, argument);
                }
                return copy;
            }
            default:
                return value;
        }
    }

    private static bool IsGeneric(object value, Type definition)
    {
        var type = value.GetType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == definition;
    }

    /// <summary>
    /// Rebuilds the invocation list in order, rebinding only handlers whose target was copied. With
    /// handlers on a template component, a static method and an outside object, the first moves to
    /// the copied component and the other two are kept.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate? d, Dictionary<object, object> map)
    {
        if (d == null) return null;
        Delegate? result = null;
        foreach (var single in d.GetInvocationList())
        {
            var target = single.Target;
            var part = single;
            if (target != null && map.TryGetValue(target, out var newTarget))
                part = Delegate.CreateDelegate(single.GetType(), newTarget, single.Method);
            result = Delegate.Combine(result, part);
        }
        return result;
    }
}
