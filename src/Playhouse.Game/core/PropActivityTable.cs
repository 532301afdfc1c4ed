using System.Collections.Frozen;
using System.Reflection;
using Playhouse.Engine;

namespace Playhouse.Game.Core;

/// <summary>One kind of tappable prop, as its <see cref="PropActivityAttribute"/> declares it.</summary>
public readonly record struct PropActivityRow(Type Component, int Order, bool Remembered, int StopOrder)
{
    public string ComponentName => Component.Name;

    public bool InStopOrder => StopOrder != PropActivityAttribute.NoStop;

    /// <summary>A touch on this prop alone gets its stop when the finger lifts.</summary>
    public bool StopOnRelease => Remembered && InStopOrder;
}

/// <summary>
/// The prop components the item mover dispatches touches to, built once from the classes that carry a
/// <see cref="PropActivityAttribute"/>: those of the game, and of any loaded assembly marked with
/// <see cref="PropClassesAttribute"/>. A new prop class is tappable as soon as it carries the attribute.
/// </summary>
public static class PropActivityTable
{
    private static readonly FrozenDictionary<Type, PropActivityRow> ByType;

    /// <summary>The props in the order a touch looks for them.</summary>
    public static IReadOnlyList<PropActivityRow> Rows { get; }

    /// <summary>
    /// The props the release may stop, in the order it looks for them. It is not the order of
    /// <see cref="Rows"/>: a lock is looked for before a one-shot animation, and the one-shot animation
    /// is in it although a touch on it alone is never remembered.
    /// </summary>
    public static IReadOnlyList<PropActivityRow> StopOrder { get; }

    /// <summary>Attributed classes that could not join the table, and places claimed twice.</summary>
    public static IReadOnlyList<string> Problems { get; }

    static PropActivityTable()
    {
        var problems = new List<string>();
        var rows = Discover(problems);
        Rows = rows.OrderBy(r => r.Order).ThenBy(r => r.Component.FullName, StringComparer.Ordinal).ToArray();
        StopOrder = Rows.Where(r => r.InStopOrder).OrderBy(r => r.StopOrder).ToArray();
        ByType = rows.ToFrozenDictionary(r => r.Component);
        FindSharedPlaces(Rows, r => r.Order, "order", problems);
        FindSharedPlaces(StopOrder, r => r.StopOrder, "stop order", problems);
        Problems = problems;
        foreach (var problem in problems) Log.Error(problem);
    }

    /// <summary>The prop component that decides a touch on <paramref name="obj"/>, or null when the object is no prop.</summary>
    public static Component? FindProp(GameObject obj, out PropActivityRow row)
    {
        Component? found = null;
        row = default;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !ByType.TryGetValue(c.GetType(), out var r)) continue;
            if (found != null && r.Order >= row.Order) continue;
            found = c;
            row = r;
        }
        return found;
    }

    /// <summary>The component that gets the stop when the finger lifts from the remembered <paramref name="obj"/>, or null.</summary>
    public static Component? FindStoppable(GameObject obj)
    {
        Component? found = null;
        int best = int.MaxValue;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !ByType.TryGetValue(c.GetType(), out var r) || !r.InStopOrder || r.StopOrder >= best) continue;
            found = c;
            best = r.StopOrder;
        }
        return found;
    }

    private static List<PropActivityRow> Discover(List<string> problems)
    {
        var rows = new List<PropActivityRow>();
        foreach (var assembly in SourceAssemblies())
            foreach (var type in assembly.GetTypes())
            {
                var prop = type.GetCustomAttribute<PropActivityAttribute>(inherit: false);
                if (prop == null) continue;
                if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || !typeof(IActivity).IsAssignableFrom(type))
                    problems.Add($"{type.FullName} is marked as a prop but is no component with an activity");
                else if (prop.Order < 0 || prop.StopOrder < PropActivityAttribute.NoStop)
                    problems.Add($"{type.FullName} has a negative place in the prop table");
                else rows.Add(new PropActivityRow(type, prop.Order, prop.Remembered, prop.StopOrder));
            }
        return rows;
    }

    private static IEnumerable<Assembly> SourceAssemblies()
    {
        var game = typeof(PropActivityTable).Assembly;
        yield return game;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            if (assembly != game && assembly.IsDefined(typeof(PropClassesAttribute), inherit: false))
                yield return assembly;
    }

    // Two classes of one name may share a place (a test's stand-in for a prop of the game); two different props may not.
    private static void FindSharedPlaces(IEnumerable<PropActivityRow> rows, Func<PropActivityRow, int> place, string what, List<string> problems)
    {
        foreach (var group in rows.GroupBy(place))
        {
            var names = group.Select(r => r.ComponentName).Distinct().ToList();
            if (names.Count > 1) problems.Add($"{string.Join(" and ", names)} share {what} {group.Key}");
        }
    }
}
