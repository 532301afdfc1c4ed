using System.Collections;

namespace Playhouse.Engine.Timing;

/// <summary>
/// A running timed sequence. Yield <c>null</c> for one frame, a <see cref="WaitForSeconds"/>,
/// a <see cref="WaitForSecondsRealtime"/>, a <see cref="WaitUntil"/>, an <see cref="IAwaitable"/>
/// (a tween), another <see cref="IEnumerator"/> (run to its end) or another <see cref="Coroutine"/>.
/// </summary>
public sealed class Coroutine : IAwaitable
{
    internal readonly Component Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal float WakeGameTime = -1f;
    internal float WakeRealTime = -1f;
    internal object? Waiting;
    internal int StartedFrame;

    public bool IsDone { get; internal set; }

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }
}
