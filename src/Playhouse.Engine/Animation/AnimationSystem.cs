namespace Playhouse.Engine.Animation;

/// <summary>
/// Advances every enabled animation player once per frame, after the timed sequences and before the
/// tweens. Players join when enabled and leave when disabled; a player enabled during the pass starts on
/// the next frame. Leaving only clears a slot, which is compacted after the pass, so nothing allocates.
/// </summary>
public sealed class AnimationSystem
{
    private readonly GameEngine _engine;
    private readonly List<AnimationPlayer?> _players = new();
    private int _vacant;

    internal AnimationSystem(GameEngine engine) => _engine = engine;

    /// <summary>Enabled players.</summary>
    public int Count => _players.Count - _vacant;

    internal void Register(AnimationPlayer player)
    {
        if (player.RegisteredIn != null) return;
        player.RegisteredIn = this;
        player.RegisteredIndex = _players.Count;
        _players.Add(player);
    }

    internal void Unregister(AnimationPlayer player)
    {
        if (player.RegisteredIn != this) return;
        _players[player.RegisteredIndex] = null;
        player.RegisteredIn = null;
        _vacant++;
    }

    internal void Update()
    {
        float gameDelta = _engine.Time.DeltaTime, realDelta = _engine.Time.UnscaledDeltaTime;
        int n = _players.Count;
        for (int i = 0; i < n; i++)
        {
            var player = _players[i];
            if (player == null) continue;
            try { player.Advance(gameDelta, realDelta); }
            catch (Exception e) { _engine.ReportException(e, $"animation of {player}"); }
        }
        if (_vacant > 0) Compact();
    }

    private void Compact()
    {
        int kept = 0, count = _players.Count;
        for (int i = 0; i < count; i++)
        {
            var player = _players[i];
            if (player == null) continue;
            player.RegisteredIndex = kept;
            _players[kept++] = player;
        }
        _players.RemoveRange(kept, count - kept);
        _vacant = 0;
    }
}
