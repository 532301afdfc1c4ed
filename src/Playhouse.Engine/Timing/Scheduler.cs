/*
 * Keeps lists of coroutines and delayed calls and moves them along in Step. Start runs a new
 * coroutine at once, up to its first wait, and stores it only if it is unfinished. Step asks Ready
 * whether each wait is over, hands the coroutine to Advance, and then lets RunCalls fire the calls
 * that are due. Stopping and cancelling only set flags, and whatever is added during a step goes
 * to side lists, so the main lists keep their size and order while Step walks them; it removes
 * flagged entries and merges the side lists at the end.
 */
using System.Collections;

namespace Playhouse.Engine.Timing;

/// <summary>Runs timed sequences and delayed calls by name, once per frame after the frame ticks.</summary>
public sealed class Scheduler
{
    private readonly GameEngine _engine;
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _added = new();
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _addedCalls = new();
    /// <summary>
    /// Decides which list Start and Invoke add to. Step resets it in a finally block, or later
    /// additions would keep going to the side lists.
    /// </summary>
    private bool _inStep;

    private sealed class DelayedCall
    {
        public required Component Owner;
        public required string Operation;
        /// <summary>
        /// Measured in game time, so a pending call doesn't come closer while the time scale is 0.
        /// </summary>
        public float Due;
        /// <summary>
        /// Seconds between runs; zero or less means a single run.
        /// </summary>
        public float Repeat;
        public bool Cancelled;
    }

    internal Scheduler(GameEngine engine) => _engine = engine;

    /// <summary>
    /// Stopped coroutines still count until a step removes them.
    /// </summary>
    public int RunningCount => _running.Count + _added.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine) { StartedFrame = _engine.Time.FrameCount };
        // A refused start still hands back a finished coroutine, so a sequence that yields it goes
        // straight on instead of waiting forever.
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            _engine.Log.Warning($"Coroutine couldn't be started because {owner.GameObject.Name} is inactive");
            co.IsDone = true;
            return co;
        }
        // The routine's first part runs inside this call, so it may already have ended, and then
        // it is never listed.
        Advance(co);
        if (!co.IsDone) (_inStep ? _added : _running).Add(co);
        return co;
    }

    internal void Stop(Coroutine co) => co.IsDone = true;

    internal void StopAll(Component owner)
    {
        foreach (var co in _running) if (co.Owner == owner) co.IsDone = true;
        foreach (var co in _added) if (co.Owner == owner) co.IsDone = true;
        foreach (var c in _calls) if (c.Owner == owner) c.Cancelled = true;
        foreach (var c in _addedCalls) if (c.Owner == owner) c.Cancelled = true;
    }

    /// <summary>Deactivating an object ends its sequences and delayed calls.</summary>
    internal void StopAllOf(GameObject obj)
    {
        // Matching on the object covers all of its components, while StopAll covers a single one.
        foreach (var co in _running) if (co.Owner.GameObject == obj) co.IsDone = true;
        foreach (var co in _added) if (co.Owner.GameObject == obj) co.IsDone = true;
        foreach (var c in _calls) if (c.Owner.GameObject == obj) c.Cancelled = true;
        foreach (var c in _addedCalls) if (c.Owner.GameObject == obj) c.Cancelled = true;
    }

    internal void Invoke(Component owner, string operation, float delay, float repeat)
    {
        // A negative delay counts as zero. A call made during a step can run in the next step at
        // the earliest.
        var call = new DelayedCall { Owner = owner, Operation = operation, Due = _engine.Time.GameTime + Math.Max(0f, delay), Repeat = repeat };
        (_inStep ? _addedCalls : _calls).Add(call);
    }

    internal void CancelInvoke(Component owner, string? operation)
    {
        // A null operation matches all calls of this owner.
        foreach (var c in _calls) if (c.Owner == owner && (operation == null || c.Operation == operation)) c.Cancelled = true;
        foreach (var c in _addedCalls) if (c.Owner == owner && (operation == null || c.Operation == operation)) c.Cancelled = true;
    }

    internal bool IsInvoking(Component owner, string operation)
    {
        foreach (var c in _calls) if (!c.Cancelled && c.Owner == owner && c.Operation == operation) return true;
        foreach (var c in _addedCalls) if (!c.Cancelled && c.Owner == owner && c.Operation == operation) return true;
        return false;
    }

    internal void Step()
    {
        _inStep = true;
        try
        {
            int n = _running.Count;
            for (int i = 0; i < n; i++)
            {
                var co = _running[i];
                if (co.IsDone) continue;
                // Only destruction is checked here; for a deactivated owner it is StopAllOf that
                // ends the sequence.
                if (co.Owner.IsDestroyed) { co.IsDone = true; continue; }
                // A plain one-frame wait must not end in the frame it began: a coroutine started
                // in frame 12 that yields null is skipped by that frame's step and resumes in
                // frame 13. Timed and conditional waits go on to Ready.
                if (co.StartedFrame == _engine.Time.FrameCount && co.Waiting == null && co.WakeGameTime < 0 && co.WakeRealTime < 0) continue;
                if (!Ready(co)) continue;
                Advance(co);
            }
            RunCalls();
        }
        finally { _inStep = false; }

        // Removal waits until the loops are over because it shifts indexes. A merged entry that
        // was flagged in the meantime stays until the next step, which skips it.
        _running.RemoveAll(static c => c.IsDone);
        if (_added.Count > 0) { _running.AddRange(_added); _added.Clear(); }
        _calls.RemoveAll(static c => c.Cancelled);
        if (_addedCalls.Count > 0) { _calls.AddRange(_addedCalls); _addedCalls.Clear(); }
    }

    private void RunCalls()
    {
        float now = _engine.Time.GameTime;
        int n = _calls.Count;
        for (int i = 0; i < n; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.Due > now) continue;
            if (call.Owner.IsDestroyed || !call.Owner.GameObject.ActiveInHierarchy) { call.Cancelled = true; continue; }
            // Rescheduled or flagged before the action runs, so the action can cancel its own
            // repeat, and IsInvoking is already false for a single call. Counting from Due rather
            // than now avoids drift: due at 1.0, repeating every 0.5 and run at 1.1, it is next
            // due at 1.5.
            if (call.Repeat > 0) call.Due += call.Repeat;
            else call.Cancelled = true;
            var action = Operations.Bind(call.Owner, call.Operation);
            // Cancelling here makes a repeating call with an unknown name warn once, not on every
            // repeat.
            if (action == null)
            {
                _engine.Log.Warning($"Trying to invoke {call.Owner.GetType().Name}.{call.Operation} couldn't be called.");
                call.Cancelled = true;
                continue;
            }
            try { action(); }
            catch (Exception e) { _engine.ReportException(e, $"delayed {call.Operation} on {call.Owner}"); }
        }
    }

    private bool Ready(Coroutine co)
    {
        var t = _engine.Time;
        // A negative wake time means no timed wait. It is cleared once reached, so it can't affect
        // a later wait.
        if (co.WakeGameTime >= 0) { if (t.GameTime < co.WakeGameTime) return false; co.WakeGameTime = -1; }
        if (co.WakeRealTime >= 0) { if (t.RealTime < co.WakeRealTime) return false; co.WakeRealTime = -1; }
        switch (co.Waiting)
        {
            case null: return true;
            case WaitUntil w:
                bool ok;
                // A condition that throws ends the coroutine, otherwise the same error could be
                // reported every frame.
                try { ok = w.Condition(); }
                catch (Exception e) { _engine.ReportException(e, "WaitUntil condition"); co.IsDone = true; return false; }
                if (!ok) return false;
                break;
            case IAwaitable a:
                if (!a.IsDone) return false;
                break;
        }
        co.Waiting = null;
        return true;
    }

    /// <summary>Runs the sequence until its next wait (or its end).</summary>
    private void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            var top = co.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                _engine.ReportException(e, $"coroutine of {co.Owner}");
                co.IsDone = true;
                return;
            }
            // The routine may have stopped itself or its owner during MoveNext, so what it yielded
            // is ignored.
            if (co.IsDone) return;
            if (!more)
            {
                // A finished nested routine returns control to the one below it on the stack in
                // the same frame.
                co.Stack.Pop();
                if (co.Stack.Count == 0) { co.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null: return;
                case WaitForSeconds w: co.WakeGameTime = _engine.Time.GameTime + w.Seconds; return;
                case WaitForSecondsRealtime r: co.WakeRealTime = _engine.Time.RealTime + r.Seconds; return;
                // The nested routine starts immediately, without costing a frame.
                case IEnumerator nested: co.Stack.Push(nested); continue;
                case WaitUntil u:
                    co.Waiting = u;
                    // A condition that already holds costs no frame. If it throws, Ready marks the
                    // coroutine done and returns false, so this returns too.
                    if (!Ready(co)) return;
                    continue;
                case IAwaitable a:
                    if (a.IsDone) continue;
                    co.Waiting = a;
                    return;
                default: return; // unknown yields wait one frame
            }
        }
    }
}
