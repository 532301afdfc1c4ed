using Playhouse.Game.Core;

namespace Playhouse.Game.Persistence;

/// <summary>
/// What the room loader needs of a character it restores. The character component implements it: its
/// hands, in order, and whether it stands in a slot of the character bar.
/// </summary>
public interface IRestorableCharacter
{
    /// <summary>The areas on the character's hands, in order; each one's first child is its point.</summary>
    IReadOnlyList<PlacingObjectData> Hands { get; }

    /// <summary>
    /// When the character's parent is a slot of the character bar, gives it the state a closed bar gives
    /// its characters (not draggable, the bar's scale) and returns true; otherwise changes nothing.
    /// A character standing in the bar must not be dropped into the room.
    /// </summary>
    bool TakeBarSlotState();
}
