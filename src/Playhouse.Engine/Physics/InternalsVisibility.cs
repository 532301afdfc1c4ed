using System.Runtime.CompilerServices;

// the engine's tests compare the grid-backed queries and the incremental draw list with plain scans and
// full rebuilds of the same state
[assembly: InternalsVisibleTo("Playhouse.Engine.Tests")]
