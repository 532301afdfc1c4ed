using System.Collections;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Playhouse.Game.Tests.Core;

/// <summary>
/// Finds the static fields of an assembly's types and sorts them by one rule: constants are no state;
/// a readonly field is no state when it holds immutable data (an immutable value, or a table of them);
/// every other static field is process state, which <c>StaticState.ResetAll</c> must put back
/// (<see cref="Leaks"/> checks it).
/// </summary>
internal static class StaticFields
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Framework classes that hold no state of their own although their fields are not all readonly.
    private static readonly Type[] ImmutableClasses = { typeof(string), typeof(Type), typeof(Regex), typeof(Uri), typeof(Version) };

    /// <summary>Every static field of the assembly's own types; generic types are looked at closed over object.</summary>
    public static IEnumerable<FieldInfo> Of(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) continue;
            var closed = Close(type);
            if (closed == null) continue;
            foreach (var field in closed.GetFields(Statics))
                if (!field.IsLiteral) yield return field;
        }
    }

    /// <summary>A readonly field whose value can never change: immutable data.</summary>
    public static bool HoldsImmutableData(FieldInfo field) => field.IsInitOnly && IsImmutable(field.FieldType, new HashSet<Type>());

    private static Type? Close(Type type)
    {
        if (!type.ContainsGenericParameters) return type;
        if (!type.IsGenericTypeDefinition) return null;
        try { return type.MakeGenericType(type.GetGenericArguments().Select(_ => typeof(object)).ToArray()); }
        catch (ArgumentException) { return null; }
    }

    private static bool IsImmutable(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal) || ImmutableClasses.Contains(type)) return true;
        if (typeof(Delegate).IsAssignableFrom(type)) return true;
        if (!seen.Add(type)) return true;
        if (Nullable.GetUnderlyingType(type) is { } underlying) return IsImmutable(underlying, seen);
        if (type.IsArray) return IsImmutable(type.GetElementType()!, seen);
        if (IsReadOnlyTable(type)) return type.GetGenericArguments().All(a => IsImmutable(a, seen));
        if (type.IsInterface || type.IsAbstract) return false;
        // a readonly struct can't be changed in place, so only its reference fields matter; a class needs all fields readonly
        return InstanceFields(type).All(f => (type.IsValueType || f.IsInitOnly) && IsImmutable(f.FieldType, seen));
    }

    private static bool IsReadOnlyTable(Type type)
    {
        if (!type.IsGenericType) return false;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>)
               || definition == typeof(IReadOnlyDictionary<,>) || definition == typeof(IReadOnlySet<>)
               || definition == typeof(FrozenDictionary<,>) || definition == typeof(FrozenSet<>)
               || definition == typeof(ImmutableArray<>) || definition == typeof(ImmutableList<>) || definition == typeof(ImmutableDictionary<,>);
    }

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    // ---- values to write ----

    /// <summary>A value of the field's type that differs from <paramref name="current"/>.</summary>
    public static object? Different(Type type, object? current, IReadOnlyList<Assembly> implementations)
    {
        if (type == typeof(bool)) return !(bool)current!;
        if (type == typeof(char)) return (char)((char)current! + 1);
        if (type.IsEnum) return Enum.ToObject(type, Convert.ToInt64(current) + 1);
        if (type.IsPrimitive || type == typeof(decimal)) return Convert.ChangeType(Convert.ToDouble(current) + 1, type);
        if (type == typeof(string)) return current + "changed";
        if (current != null && !type.IsValueType) return null;
        if (Nullable.GetUnderlyingType(type) is { } underlying) return current == null ? Different(underlying, Zero(underlying), implementations) : null;
        if (type.IsValueType) return DifferentStruct(type, current, implementations);
        if (typeof(Delegate).IsAssignableFrom(type)) return DoNothing(type);
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        var concrete = type.IsAbstract || type.IsInterface ? Implementation(type, implementations) : type;
        return concrete == null ? throw new InvalidOperationException($"no class to write into a field of type {type}") : RuntimeHelpers.GetUninitializedObject(concrete);
    }

    private static object? Zero(Type type) => type.IsValueType ? RuntimeHelpers.GetUninitializedObject(type) : null;

    private static object DifferentStruct(Type type, object? current, IReadOnlyList<Assembly> implementations)
    {
        var box = RuntimeHelpers.GetUninitializedObject(type);
        if (!box.Equals(current)) return box;
        var field = InstanceFields(type).FirstOrDefault() ?? throw new InvalidOperationException($"{type} has no field to change");
        field.SetValue(box, Different(field.FieldType, field.GetValue(box), implementations));
        return box;
    }

    private static Delegate DoNothing(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    private static Type? Implementation(Type type, IReadOnlyList<Assembly> assemblies) =>
        assemblies.SelectMany(a => a.GetTypes())
            .FirstOrDefault(t => !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters && type.IsAssignableFrom(t));

    // ---- checking ----

    /// <summary>A place that holds state: a static field, or a field of an object a readonly static holds.</summary>
    private readonly record struct Slot(FieldInfo Field, object? Owner)
    {
        public object? Read() => Field.GetValue(Owner);
        public void Write(object? value) => Field.SetValue(Owner, value);
        public string Name => Owner == null ? $"{Field.DeclaringType?.Name}.{Field.Name}" : $"{Field.DeclaringType?.Name} field {Field.Name}";
    }

    private readonly record struct Snapshot(object? Value, int? Count);

    private static Snapshot Take(Slot slot)
    {
        var value = slot.Read();
        return new Snapshot(value, value is ICollection c ? c.Count : null);
    }

    /// <summary>
    /// Writes a different value into every writable static, one more entry into every collection a
    /// readonly static holds and a different value into each writable field of an object of our own
    /// that one holds, runs <paramref name="reset"/>, and names each place that is not back at the
    /// value it had before. A readonly static holding some other object (a framework's options, say)
    /// is configuration set once at start. The fields' types must have been initialised.
    /// </summary>
    public static List<string> Leaks(IReadOnlyList<FieldInfo> fields, Action reset, IReadOnlyList<Assembly> ours)
    {
        var slots = new List<Slot>();
        var written = new Dictionary<Slot, object?>();
        var before = new Dictionary<Slot, Snapshot>();
        var leaks = new List<string>();

        void Change(Slot slot)
        {
            slots.Add(slot);
            before[slot] = Take(slot);
            written[slot] = Different(slot.Field.FieldType, before[slot].Value, ours);
            slot.Write(written[slot]);
        }

        foreach (var field in fields)
        {
            var value = field.GetValue(null);
            if (!field.IsInitOnly) Change(new Slot(field, null));
            else if (value == null) continue;
            else if (IsCollection(value))
            {
                var slot = new Slot(field, null);
                slots.Add(slot);
                before[slot] = Take(slot);
                if (!TryGrow(value, ours)) leaks.Add($"{slot.Name}: holds a {value.GetType().Name} the guard can't add to");
            }
            else if (ours.Contains(value.GetType().Assembly))
                foreach (var inner in InstanceFields(value.GetType()).Where(f => !f.IsInitOnly))
                    Change(new Slot(inner, value));
        }

        reset();

        foreach (var slot in slots)
        {
            var after = Take(slot);
            written.TryGetValue(slot, out var mine);
            if (!IsBack(slot.Field.FieldType, before[slot], after, mine)) leaks.Add($"{slot.Name}: {Show(before[slot])} became {Show(after)}");
        }
        return leaks;
    }

    private static string Show(Snapshot snapshot) => snapshot.Value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        ICollection => $"{snapshot.Value.GetType().Name} of {snapshot.Count}",
        var value => value.ToString() ?? value.GetType().Name,
    };

    private static bool IsBack(Type type, Snapshot before, Snapshot after, object? written)
    {
        if (type.IsValueType || type == typeof(string)) return Equals(before.Value, after.Value);
        if (before.Value == null || after.Value == null) return before.Value == after.Value;
        if (written != null && ReferenceEquals(after.Value, written)) return false;
        return after.Value.GetType() == before.Value.GetType() && after.Count == before.Count;
    }

    private static bool IsCollection(object value) => value is ICollection || AddMethod(value.GetType()) != null;

    private static MethodInfo? AddMethod(Type type) =>
        type.GetMethods().FirstOrDefault(m => m.Name is "Push" or "Enqueue" or "Add" && m.GetParameters().Length == 1);

    private static bool TryGrow(object collection, IReadOnlyList<Assembly> ours)
    {
        var arguments = collection.GetType().IsGenericType ? collection.GetType().GetGenericArguments() : Type.EmptyTypes;
        switch (collection)
        {
            case IDictionary d when arguments.Length == 2:
                d.Add(Different(arguments[0], null, ours)!, Different(arguments[1], null, ours));
                return true;
            case IList l when arguments.Length == 1:
                l.Add(Different(arguments[0], null, ours));
                return true;
        }
        var add = AddMethod(collection.GetType());
        if (add == null) return false;
        add.Invoke(collection, new[] { Different(add.GetParameters()[0].ParameterType, null, ours) });
        return true;
    }
}
