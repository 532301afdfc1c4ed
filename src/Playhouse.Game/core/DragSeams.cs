using Playhouse.Engine;

namespace Playhouse.Game.Core;

// What the item mover needs from components of other parts of the game. Each is optional: when no
// component on the dragged object implements it, the item mover skips that step.

/// <summary>An object tied by a thread: kept inside a rectangle while dragged, its thread drawn with it.</summary>
public interface IThreadTied
{
    float ThreadMinX { get; }
    float ThreadMaxX { get; }
    float ThreadMinY { get; }
    float ThreadMaxY { get; }

    /// <summary>Moves the thread's line to the given sorting layer.</summary>
    void SetThreadSortingLayer(string sortingLayer);
}

/// <summary>A cleaning tool ("soap", "brush") that shows a hint object while it is dragged.</summary>
public interface ICleaningTool
{
    /// <summary>True once the tool has finished cleaning; a finished soap shows no hint any more.</summary>
    bool IsSoaped { get; }

    GameObject? Indicator { get; }
}

/// <summary>The room's character bar, which follows a character dragged over it and is closed when the room is left.</summary>
public interface ICharacterBar
{
    bool onTouchMove { get; set; }

    void OnTouchMoved();

    void ClosePanel();
}
