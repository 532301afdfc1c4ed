/*
 * Component that turns lifecycle hooks into journal lines, so that tests can compare the order of
 * hooks across several objects that share one list.
 */
using Playhouse.Engine;

namespace Playhouse.Engine.Tests.Core;

/// <summary>Writes every hook it receives, as "object.hook", into a shared list.</summary>
public class Recorder : Component
{
    /// <summary>
    /// While this is null, hooks leave no trace, so assign it before the first hook that matters.
    /// </summary>
    public List<string>? Journal;

    private void Write(string hook) => Journal?.Add($"{GameObject.Name}.{hook}");

    public override void Awake() => Write("Awake");
    public override void OnEnable() => Write("OnEnable");
    public override void OnDisable() => Write("OnDisable");
    public override void OnSceneLoaded(Scene scene) => Write("SceneLoaded");
    public override void Start() => Write("Start");
    public override void Update() => Write("Update");
    public override void OnDestroy() => Write("OnDestroy");
}
