namespace Playhouse.Game.Persistence;

/// <summary>
/// The lengths a room's lists give its record: saved objects, dispensers, switches, multi-state props
/// and hierarchy entries. A record only fits the room whose lists have these lengths.
/// </summary>
public readonly record struct RoomShape(int Objects, int Generators, int Switchers, int StateChangers, int HierarchyEntries);
