using System.Runtime.CompilerServices;

// The sound tests render recipes directly to check determinism.
[assembly: InternalsVisibleTo("Playhouse.Game.Tests")]
