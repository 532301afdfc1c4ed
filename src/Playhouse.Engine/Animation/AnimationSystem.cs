namespace Playhouse.Engine.Animation;

/// <summary>Advances every playing animation player once per frame. (Filled in by the animation work.)</summary>
public sealed class AnimationSystem
{
    private readonly Engine _engine;
    internal AnimationSystem(Engine engine) => _engine = engine;
    internal void Update() { }
}
