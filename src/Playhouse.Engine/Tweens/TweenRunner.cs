namespace Playhouse.Engine.Tweens;

/// <summary>
/// Runs every tween once per frame, after the timed sequences and before LateUpdate. Game-time tweens
/// advance by the frame's game time (nothing while the time scale is 0), real-time ones by its real time.
/// Tweens started by a tween's callback during this pass are first advanced on the next frame. Finished
/// tweens are dropped from the list at the end of the pass, so the pass itself allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new(64);

    internal GameEngine Engine { get; }

    internal TweenRunner(GameEngine engine) => Engine = engine;

    internal static T Start<T>(T tween) where T : Tween
    {
        GameEngine.Require().Tweens.Add(tween);
        return tween;
    }

    internal void Add(Tween tween)
    {
        tween.AttachTo(this);
        _tweens.Add(tween);
    }

    /// <summary>Tweens not yet done, paused ones included.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (!_tweens[i].IsDone) n++;
            return n;
        }
    }

    internal void Update()
    {
        var time = Engine.Time;
        float gameDelta = time.DeltaTime, realDelta = time.UnscaledDeltaTime;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsPlaying)
            {
                tween.EndIfTargetGone(); // a paused tween must not outlive what it moves
                continue;
            }
            tween.Advance(tween.IsRealTime ? realDelta : gameDelta);
        }
        RemoveDone();
    }

    private void RemoveDone()
    {
        int kept = 0, count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsDone) continue;
            if (kept != i) _tweens[kept] = tween;
            kept++;
        }
        if (kept < count) _tweens.RemoveRange(kept, count - kept);
    }

    // ---- by target: a GameObject, its Transform and its components all count as the same target ----

    public int Kill(object target, bool complete = false)
    {
        var key = Tween.KeyOf(target);
        if (key == null) return 0;
        int killed = 0, n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var tween = _tweens[i];
            if (tween.IsDone || !ReferenceEquals(tween.Key, key)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int Pause(object target) => SetPaused(target, true);

    public int Play(object target) => SetPaused(target, false);

    private int SetPaused(object target, bool paused)
    {
        var key = Tween.KeyOf(target);
        if (key == null) return 0;
        int changed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsDone || !ReferenceEquals(tween.Key, key)) continue;
            if (paused) tween.Pause();
            else tween.Play();
            changed++;
        }
        return changed;
    }

    public bool IsTweening(object target)
    {
        var key = Tween.KeyOf(target);
        if (key == null) return false;
        for (int i = 0; i < _tweens.Count; i++)
            if (!_tweens[i].IsDone && ReferenceEquals(_tweens[i].Key, key)) return true;
        return false;
    }

    /// <summary>Ends every tween there is now (ones started by completion callbacks meanwhile keep running).</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0, n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var tween = _tweens[i];
            if (tween.IsDone) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>The object is being destroyed: its tweens end without callbacks (the core calls this for each destroyed object).</summary>
    internal void OnObjectDestroyed(GameObject obj)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsDone && ReferenceEquals(tween.Owner, obj)) tween.Kill();
        }
    }
}
