using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Persistence;

namespace Playhouse.Desktop.Scripting;

/// <summary>
/// Plays a parsed script against the engine one frame at a time: before each engine step the host
/// calls <see cref="NextFrame"/>, which injects that frame's input and says whether the script still
/// wants the frame. Times are counted in fixed 1/60 s steps, so a script plays the same headless and
/// windowed. Taps and drags move exactly as the test host's do.
/// </summary>
public sealed class ScriptRunner
{
    public const float StepSeconds = 1f / 60f;
    public const int TapHoldFrames = 2;

    private readonly IScriptHost _host;
    private readonly IEnumerator<bool> _frames;
    private bool _finished;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, IScriptHost host)
    {
        _host = host;
        _frames = Play(commands).GetEnumerator();
    }

    public bool Finished => _finished;

    /// <summary>Runs the script up to its next frame. False once it has ended (nothing more to step for).
    /// Throws <see cref="ScriptException"/> for a line that cannot be carried out.</summary>
    public bool NextFrame()
    {
        if (_finished) return false;
        if (_frames.MoveNext()) return true;
        _finished = true;
        return false;
    }

    /// <summary>Script coordinates have their origin at the top left; the engine's at the bottom left.</summary>
    public static Vector2 ToEngine(Vector2 scriptPoint) => new(scriptPoint.X, Camera.ScreenHeight - scriptPoint.Y);

    private IEnumerable<bool> Play(IReadOnlyList<ScriptCommand> commands)
    {
        var input = _host.Engine.Input;
        foreach (var c in commands)
        {
            switch (c.Op)
            {
                case ScriptOp.Wait:
                    for (int i = FramesFor(c.Seconds); i > 0; i--) yield return true;
                    break;
                case ScriptOp.Down:
                    input.InjectDown(ToEngine(c.From));
                    yield return true;
                    break;
                case ScriptOp.Move:
                    input.InjectMove(ToEngine(c.From));
                    yield return true;
                    break;
                case ScriptOp.Up:
                    input.InjectUp();
                    yield return true;
                    break;
                case ScriptOp.Tap:
                    foreach (var f in Tap(ToEngine(c.From))) yield return f;
                    break;
                case ScriptOp.Drag:
                    foreach (var f in Drag(ToEngine(c.From), ToEngine(c.To), c.Seconds)) yield return f;
                    break;
                case ScriptOp.TapObject:
                    foreach (var f in Tap(ObjectScreenPoint(c))) yield return f;
                    break;
                case ScriptOp.DragObject:
                    foreach (var f in Drag(ObjectScreenPoint(c), ToEngine(c.To), c.Seconds)) yield return f;
                    break;
                case ScriptOp.DragOnto:
                    var (grab, drop) = OntoPoints(c);
                    foreach (var f in Drag(grab, drop, c.Seconds)) yield return f;
                    break;
                case ScriptOp.Screenshot:
                    if (!_host.SaveScreenshot(c.Text)) _host.Engine.Log.Info($"script line {c.Line}: screenshot {c.Text} skipped (no window)");
                    break;
                case ScriptOp.Dump:
                    _host.WriteDump(c.Text);
                    break;
                case ScriptOp.Key:
                    _host.PressKey(c.Text);
                    break;
                case ScriptOp.Save:
                    SaveRoom(c);
                    break;
            }
        }
    }

    /// <summary>Saves the current room as leaving it for a minigame would.</summary>
    private void SaveRoom(ScriptCommand c)
    {
        var saver = _host.Engine.Scenes.FindObjectOfType<StateSaverAndLoader>(includeInactive: false)
                    ?? throw new ScriptException(c.Line, "this scene has no room to save");
        saver.SaveTheState();
    }

    private IEnumerable<bool> Tap(Vector2 at)
    {
        var input = _host.Engine.Input;
        input.InjectDown(at);
        for (int i = 0; i < TapHoldFrames; i++) yield return true;
        input.InjectUp();
        yield return true;
    }

    private IEnumerable<bool> Drag(Vector2 from, Vector2 to, float seconds)
    {
        var input = _host.Engine.Input;
        input.InjectDown(from);
        yield return true;
        int frames = Math.Max(1, (int)(seconds / StepSeconds));
        for (int i = 1; i <= frames; i++)
        {
            input.InjectMove(Vector2.Lerp(from, to, i / (float)frames));
            yield return true;
        }
        input.InjectUp();
        yield return true;
    }

    public static int FramesFor(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds / StepSeconds - 1e-4f));

    /// <summary>
    /// Where a finger would touch the object, in engine screen pixels: the middle of its UI rectangle,
    /// else of its collider, else of its sprite, else its position.
    /// </summary>
    private Vector2 ObjectScreenPoint(ScriptCommand c)
    {
        var engine = _host.Engine;
        var obj = engine.Scenes.Find(c.Text, includeInactive: false)
                  ?? throw new ScriptException(c.Line, $"no active object named '{Launch.Excerpt.Of(c.Text)}'");
        var rect = obj.GetComponent<UIRect>();
        if (rect != null && obj.GetComponentInParent<Canvas>() != null) return rect.ScreenRect.Center;
        var collider = obj.GetComponent<Collider2D>();
        if (collider != null && collider.Enabled) return engine.Rendering.WorldToScreen(To3(collider.Bounds.Center));
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite?.Sprite != null) return engine.Rendering.WorldToScreen(To3(sprite.Bounds.Center));
        return engine.Rendering.WorldToScreen(obj.Transform.Position);
    }

    /// <summary>
    /// Where to press and where to let go so that the object's own position (a thing's feet) ends on the
    /// target's position: the finger keeps its offset from the object's position.
    /// </summary>
    private (Vector2 Grab, Vector2 Drop) OntoPoints(ScriptCommand c)
    {
        var engine = _host.Engine;
        var obj = engine.Scenes.Find(c.Text, includeInactive: false)
                  ?? throw new ScriptException(c.Line, $"no active object named '{c.Text}'");
        var target = FindTarget(c.Target) ?? throw new ScriptException(c.Line, $"no active object '{c.Target}' to drag onto");
        var grab = ObjectScreenPoint(c);
        var offset = grab - engine.Rendering.WorldToScreen(obj.Transform.Position);
        return (grab, engine.Rendering.WorldToScreen(target.Transform.Position) + offset);
    }

    /// <summary>An active object by name or path; "NAME/child/path" also finds the path below an object named NAME anywhere.</summary>
    private GameObject? FindTarget(string nameOrPath)
    {
        var scenes = _host.Engine.Scenes;
        var found = scenes.Find(nameOrPath, includeInactive: false);
        if (found != null || !nameOrPath.Contains('/')) return found;
        var parts = nameOrPath.Split('/', 2);
        var below = scenes.Find(parts[0], includeInactive: false)?.Transform.Find(parts[1]);
        return below != null && below.GameObject.ActiveInHierarchy ? below.GameObject : null;
    }

    private static Vector3 To3(Vector2 v) => new(v.X, v.Y, 0f);
}
