/*
 * Turns the state of a running engine into one indented JSON object. WriteFile prepares the folder
 * and file and hands the stream to Write, which emits the sections in a fixed order and calls
 * WriteObject for each game object; Vec and Round shape the vectors. The engine is only read, and
 * failures are left to the caller: GameSession.WriteDump logs them and marks the run as failed.
 */
using System.Numerics;
using System.Text.Json;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Services;
using Playhouse.Engine.UI;

namespace Playhouse.Desktop.Dump;

/// <summary>
/// Writes the running game as JSON for tests and bug reports: the scene, the camera, every object
/// (inactive ones too) in scene order, the preferences, the log and the unhandled exceptions.
/// </summary>
public static class SceneDump
{
    public static void WriteFile(GameEngine engine, string path)
    {
        // The path is made absolute first because a bare name such as "dump.json" has an empty
        // directory part, which CreateDirectory rejects; null comes back only for a root.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        Write(engine, stream);
    }

    public static void Write(GameEngine engine, Stream stream)
    {
        // The writer buffers, so its disposal on return is what pushes the last JSON out; the
        // stream itself stays open for the caller to close.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", engine.Scenes.ActiveScene.Name);
        w.WriteNumber("time", engine.Time.GameTime);
        w.WriteNumber("frame", engine.Time.FrameCount);

        w.WriteStartObject("camera");
        var cam = Camera.Main;
        if (cam != null)
        {
            Vec(w, "position", cam.Transform.Position);
            w.WriteNumber("size", cam.OrthographicSize);
        }
        else
        {
            // Without a main camera the same keys are written as null, so a reader finds both in
            // every dump.
            w.WriteNull("position");
            w.WriteNull("size");
        }
        w.WriteEndObject();

        w.WriteStartArray("objects");
        foreach (var obj in engine.Scenes.AllObjects()) WriteObject(w, obj);
        w.WriteEndArray();

        w.WriteStartObject("prefs");
        // Ordinal order makes equal preferences come out in the same sequence whatever the culture
        // or the store's own order.
        foreach (var (key, value) in engine.Prefs.All.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            w.WriteNumber(key, value);
        w.WriteEndObject();

        w.WriteStartArray("log");
        foreach (var line in engine.Log.Lines) w.WriteStringValue(line);
        w.WriteEndArray();

        w.WriteStartArray("errors");
        foreach (var e in engine.Log.Errors) w.WriteStringValue(e);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Missing parents, sprites and renderers are written as null to keep the keys constant; "text"
    /// is the exception, present only on objects with a UIText.
    /// </summary>
    private static void WriteObject(Utf8JsonWriter w, GameObject obj)
    {
        var t = obj.Transform;
        w.WriteStartObject();
        w.WriteString("path", obj.Path);
        w.WriteString("name", obj.Name);
        w.WriteString("tag", obj.Tag);
        w.WriteNumber("layer", obj.Layer);
        w.WriteBoolean("active", obj.ActiveSelf);
        w.WriteBoolean("activeInHierarchy", obj.ActiveInHierarchy);
        if (t.Parent != null) w.WriteString("parent", t.Parent.GameObject.Path);
        else w.WriteNull("parent");
        w.WriteNumber("siblingIndex", t.SiblingIndex);
        Vec(w, "position", t.Position);
        Vec(w, "localPosition", t.LocalPosition);
        Vec(w, "localScale", t.LocalScale);
        w.WriteNumber("rotation", t.Rotation);
        var sr = obj.GetComponent<SpriteRenderer>();
        if (sr?.Sprite != null) w.WriteString("sprite", sr.Sprite.Name);
        else w.WriteNull("sprite");
        if (sr != null)
        {
            w.WriteString("sortingLayer", sr.SortingLayerName);
            w.WriteNumber("sortingOrder", sr.SortingOrder);
        }
        else
        {
            w.WriteNull("sortingLayer");
            w.WriteNull("sortingOrder");
        }
        // what a label shows, such as the coin counter
        if (obj.GetComponent<UIText>() is { } label) w.WriteString("text", label.Text);
        w.WriteStartArray("components");
        // Type names without namespace, in the object's own component order; destroyed components
        // still in the list are left out.
        foreach (var c in obj.Components)
            if (!c.IsDestroyed) w.WriteStringValue(c.GetType().Name);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes [x, y, z] with each part rounded to five decimals. The parts must be finite, as the
    /// JSON writer throws on NaN or infinity.
    /// </summary>
    private static void Vec(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(Round(v.X));
        w.WriteNumberValue(Round(v.Y));
        w.WriteNumberValue(Round(v.Z));
        w.WriteEndArray();
    }

    // float noise such as 2.9999998 makes dumps hard to compare by eye
    private static double Round(float v) => Math.Round(v, 5);
}
