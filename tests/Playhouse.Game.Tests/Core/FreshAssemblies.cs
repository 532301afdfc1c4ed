using System.Reflection;
using System.Runtime.Loader;

namespace Playhouse.Game.Tests.Core;

/// <summary>
/// The engine, the game and the content loaded once more, apart from the ones the tests run on: their
/// static fields hold the values a launch gives them, and whatever is written to them stays here.
/// </summary>
internal sealed class FreshAssemblies : AssemblyLoadContext, IDisposable
{
    private static readonly string[] Own = { "Playhouse.Engine", "Playhouse.Game", "Playhouse.Content" };

    public FreshAssemblies() : base("fresh statics", isCollectible: true) { }

    public Assembly this[string name] => LoadFromAssemblyName(new AssemblyName(name));

    protected override Assembly? Load(AssemblyName name) =>
        Own.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    /// <summary>Runs the type initialisers of all the assembly's types, as a launch that uses them all would.</summary>
    public static void Initialise(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (!type.ContainsGenericParameters) System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    public void ResetAll() => this["Playhouse.Engine"].GetType("Playhouse.Engine.StaticState", throwOnError: true)!
        .GetMethod("ResetAll")!.Invoke(null, null);

    public void Dispose() => Unload();
}
