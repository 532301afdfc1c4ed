namespace Playhouse.Engine;

/// <summary>
/// Process-wide state that game code keeps in static fields registers a reset here, so that tests and
/// tools can start from a fresh process state (<see cref="ResetAll"/>).
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = new();
    private static readonly object Gate = new();

    public static void Register(Action reset)
    {
        lock (Gate) if (!Resets.Contains(reset)) Resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (Gate) all = Resets.ToArray();
        foreach (var r in all) r();
    }
}
