/*
 * Finds a component's method by name through reflection and runs it. Bind gives callers a reusable
 * parameterless delegate, Has only tells whether a match exists, and Send runs the name on the
 * components of one object. All three go through Lookup, whose table is shared by the whole
 * process, while bound delegates are kept on the component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Playhouse.Engine;

/// <summary>
/// Calling a component's operation by its name (delayed calls, animation events, messages).
/// Each type's methods are looked up once; each component binds a delegate once per name.
/// </summary>
internal static class Operations
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private static MethodInfo? Lookup(Type type, string name) => Methods.GetOrAdd((type, name), static key =>
    {
        // Climbs one level at a time because reflection on a derived type leaves out the private
        // methods of its bases. An override is met before the method it overrides. A miss is
        // cached too, as null.
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    return m;
        }
        return null;
    });

    /// <summary>A bound parameterless call, or null when the component has no such operation.</summary>
    public static Action? Bind(Component c, string name)
    {
        c.OperationCache ??= new Dictionary<string, Action>();
        if (c.OperationCache.TryGetValue(name, out var cached)) return cached;
        var m = Lookup(c.GetType(), name);
        if (m == null || m.GetParameters().Length != 0) return null;
        var action = (Action)Delegate.CreateDelegate(typeof(Action), c, m);
        c.OperationCache[name] = action;
        return action;
    }

    public static bool Has(Component c, string name) => Lookup(c.GetType(), name) != null;

    public static void Send(GameObject obj, string name, object? argument)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            var m = Lookup(c.GetType(), name);
            if (m == null) continue;
            try
            {
                var ps = m.GetParameters();
                if (ps.Length == 0) Bind(c, name)!.Invoke();
                else m.Invoke(c, new[] { ConvertArgument(argument, ps[0].ParameterType) });
            }
            catch (Exception e)
            {
                // Invoke wraps what the method throws, a bound delegate does not; unwrapping
                // reports the same exception for both. The loop then goes on to the next
                // component.
                GameEngine.Current?.ReportException(e is TargetInvocationException { InnerException: { } inner } ? inner : e, $"{name} on {obj.Path}");
            }
        }
    }

    private static object? ConvertArgument(object? arg, Type target)
    {
        // Null becomes a value type's default, such as 0 for an int parameter.
        if (arg == null) return target.IsValueType ? Activator.CreateInstance(target) : null;
        if (target.IsInstanceOfType(arg)) return arg;
        return Convert.ChangeType(arg, target, System.Globalization.CultureInfo.InvariantCulture);
    }
}
