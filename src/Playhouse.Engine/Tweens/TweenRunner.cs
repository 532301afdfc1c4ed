namespace Playhouse.Engine.Tweens;

/// <summary>Runs every tween once per frame. (Filled in by the tween work.)</summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;
    internal TweenRunner(Engine engine) => _engine = engine;
    internal void Update() { }
    internal void OnObjectDestroyed(GameObject obj) { }
}
