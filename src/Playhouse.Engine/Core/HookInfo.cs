/*
 * Finds by reflection which hooks a component type overrides and keeps the answer per type.
 * Lifecycle asks through For when it applies pending additions, so types without Update or
 * LateUpdate never enter those tick lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Playhouse.Engine;

/// <summary>Which of the optional hooks a component type overrides, looked up once per type.</summary>
internal sealed class HookInfo
{
    private static readonly ConcurrentDictionary<Type, HookInfo> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasStart { get; private init; }
    public bool HasContacts { get; private init; }

    public static HookInfo For(Type type) => Cache.GetOrAdd(type, static t => new HookInfo
    {
        HasUpdate = Overrides(t, nameof(Component.Update)),
        HasLateUpdate = Overrides(t, nameof(Component.LateUpdate)),
        HasStart = Overrides(t, nameof(Component.Start)),
        HasContacts = Overrides(t, nameof(Component.OnTriggerEnter2D)) || Overrides(t, nameof(Component.OnTriggerStay2D))
                      || Overrides(t, nameof(Component.OnTriggerExit2D)) || Overrides(t, nameof(Component.OnCollisionEnter2D))
                      || Overrides(t, nameof(Component.OnCollisionStay2D)) || Overrides(t, nameof(Component.OnCollisionExit2D)),
    });

    private static bool Overrides(Type t, string name)
    {
        // Reflection gives the most derived version, so the declaring type is Component only when
        // nothing below overrides it. If A overrides Update and B extends A, B yields A and counts
        // as overriding.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
