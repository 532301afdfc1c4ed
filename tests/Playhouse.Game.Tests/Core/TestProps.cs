using Playhouse.Engine;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

// Stand-ins for props of later rooms: the item mover finds props by class name.

public abstract class CountingProp : Component, IActivity
{
    public int Started;
    public int Stopped;
    public void StartActivity() => Started++;
    public void StopActivity() => Stopped++;
}

public sealed class DoorScript : CountingProp { }
public sealed class LockScript : CountingProp { }
public sealed class GoToNewSceneScript : CountingProp { }
public sealed class SingleAnimationScript : CountingProp { }
public sealed class OpenMinigameScript : CountingProp { }

public sealed class TestCharacterBar : Component, ICharacterBar
{
    public int Moves;
    public bool onTouchMove { get; set; }
    public void OnTouchMoved() => Moves++;
}

public sealed class TestCleaningTool : Component, ICleaningTool
{
    public bool soaped;
    public GameObject? objectIndicator;
    public bool IsSoaped => soaped;
    public GameObject? Indicator => objectIndicator;
}

public sealed class TestThread : Component, IThreadTied
{
    public float minX = -1, maxX = 1, minY = -1, maxY = 1;
    public string? lineLayer;
    public float ThreadMinX => minX;
    public float ThreadMaxX => maxX;
    public float ThreadMinY => minY;
    public float ThreadMaxY => maxY;
    public void SetThreadSortingLayer(string sortingLayer) => lineLayer = sortingLayer;
}
