/*
 * Provides simple components that count calls or hold values a test can set and read. The activity
 * props inherit their counters from CountingProp and differ only in their PropActivity arguments.
 * The other three each implement one interface the game code works through.
 */
using Playhouse.Engine;
using Playhouse.Game.Core;

// The stand-ins below join the item mover's prop table.
[assembly: PropClasses]

namespace Playhouse.Game.Tests.Core;

// Stand-ins for props of later rooms, in the places of the props they are named after.

public abstract class CountingProp : Component, IActivity
{
    /// <summary>
    /// A count, unlike a flag, also reveals a repeated start: two calls give 2.
    /// </summary>
    public int Started;
    public int Stopped;
    public void StartActivity() => Started++;
    public void StopActivity() => Stopped++;
}

[PropActivity(13, remembered: true, stopOrder: 11)]
public sealed class DoorScript : CountingProp { }

[PropActivity(6, remembered: true, stopOrder: 4)]
public sealed class LockScript : CountingProp { }

/// <summary>
/// No stopOrder is given here or on OpenMinigameScript, so the attribute's default applies to both.
/// </summary>
[PropActivity(4, remembered: false)]
public sealed class GoToNewSceneScript : CountingProp { }

[PropActivity(5, remembered: false, stopOrder: 5)]
public sealed class SingleAnimationScript : CountingProp { }

[PropActivity(7, remembered: true)]
public sealed class OpenMinigameScript : CountingProp { }

[PropActivity(25, remembered: true, stopOrder: 23)]
public sealed class ClockScript : CountingProp { }

public sealed class TestCharacterBar : Component, ICharacterBar
{
    public int Moves;
    public bool onTouchMove { get; set; }
    public void OnTouchMoved() => Moves++;
    public int Closes;
    public void ClosePanel() => Closes++;
}

public sealed class TestCleaningTool : Component, ICleaningTool
{
    /// <summary>
    /// Tests write this field directly, since the interface's view of it, IsSoaped, is read-only.
    /// </summary>
    public bool soaped;
    public GameObject? objectIndicator;
    public bool IsSoaped => soaped;
    public GameObject? Indicator => objectIndicator;
}

public sealed class TestThread : Component, IThreadTied
{
    public float minX = -1, maxX = 1, minY = -1, maxY = 1;
    /// <summary>
    /// Stays null until SetThreadSortingLayer is called, so a test can tell whether a layer was
    /// handed over.
    /// </summary>
    public string? lineLayer;
    public float ThreadMinX => minX;
    public float ThreadMaxX => maxX;
    public float ThreadMinY => minY;
    public float ThreadMaxY => maxY;
    public void SetThreadSortingLayer(string sortingLayer) => lineLayer = sortingLayer;
}
