using System.Globalization;
using System.Numerics;

namespace Playhouse.Desktop.Scripting;

public enum ScriptOp { Wait, Tap, Down, Move, Up, Drag, TapObject, DragObject, Screenshot, Dump, Key, Save }

/// <summary>
/// One parsed script line. Points are logical screen pixels with the origin at the top left, as
/// written in the script (the runner turns them into the engine's bottom-left coordinates).
/// </summary>
public sealed record ScriptCommand(int Line, ScriptOp Op)
{
    public float Seconds { get; init; }
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    /// <summary>Object name or path, file name or key name.</summary>
    public string Text { get; init; } = "";
}

/// <summary>A script that cannot be run; the message starts with "line N:" unless the file itself could not be read (line 0).</summary>
public sealed class ScriptException(int line, string message) : Exception(line > 0 ? $"line {line}: {message}" : message)
{
    public int Line { get; } = line;
}

/// <summary>Reads a whole input script up front, so a bad line stops the run before anything happens.</summary>
public static class InputScript
{
    public const float DefaultDragSeconds = 0.5f;

    public static IReadOnlyList<ScriptCommand> ParseFile(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException(0, $"cannot be read: {e.Message}");
        }
        return Parse(text);
    }

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = Words(i + 1, line);
            if (words.Length == 0) continue;
            commands.Add(ParseLine(i + 1, words));
        }
        return commands;
    }

    private static ScriptCommand ParseLine(int n, string[] w)
    {
        string verb = w[0].ToLowerInvariant();
        switch (verb)
        {
            case "wait":
                Count(n, w, 1, 1, "wait S");
                return new ScriptCommand(n, ScriptOp.Wait) { Seconds = Seconds(n, w[1]) };
            case "tap":
            case "down":
            case "move":
                Count(n, w, 2, 2, verb + " X Y");
                return new ScriptCommand(n, verb == "tap" ? ScriptOp.Tap : verb == "down" ? ScriptOp.Down : ScriptOp.Move) { From = Point(n, w[1], w[2]) };
            case "up":
                Count(n, w, 0, 0, "up");
                return new ScriptCommand(n, ScriptOp.Up);
            case "drag":
                Count(n, w, 4, 5, "drag X1 Y1 X2 Y2 [S]");
                return new ScriptCommand(n, ScriptOp.Drag)
                {
                    From = Point(n, w[1], w[2]), To = Point(n, w[3], w[4]),
                    Seconds = w.Length > 5 ? Seconds(n, w[5]) : DefaultDragSeconds,
                };
            case "tapobj":
                // the rest of the line is the name, so names with spaces need no quotes here
                if (w.Length < 2) throw new ScriptException(n, "expected 'tapobj NAME'");
                return new ScriptCommand(n, ScriptOp.TapObject) { Text = string.Join(' ', w.Skip(1)) };
            case "dragobj":
                Count(n, w, 3, 4, "dragobj NAME X Y [S]");
                return new ScriptCommand(n, ScriptOp.DragObject)
                {
                    Text = w[1], To = Point(n, w[2], w[3]),
                    Seconds = w.Length > 4 ? Seconds(n, w[4]) : DefaultDragSeconds,
                };
            case "screenshot":
            case "dump":
                Count(n, w, 1, 1, verb + " FILE");
                return new ScriptCommand(n, verb == "dump" ? ScriptOp.Dump : ScriptOp.Screenshot) { Text = w[1] };
            case "key":
                Count(n, w, 1, 1, "key NAME");
                if (!HostKeys.IsKnown(w[1])) throw new ScriptException(n, $"unknown key '{w[1]}' (known: {string.Join(", ", HostKeys.Names)})");
                return new ScriptCommand(n, ScriptOp.Key) { Text = HostKeys.Normalise(w[1]) };
            case "save":
                Count(n, w, 0, 0, "save");
                return new ScriptCommand(n, ScriptOp.Save);
            default:
                throw new ScriptException(n, $"unknown command '{w[0]}'");
        }
    }

    /// <summary>Splits at white space; "double quotes" keep a name with spaces together.</summary>
    private static string[] Words(int n, string line)
    {
        var words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] == '"')
            {
                int close = line.IndexOf('"', i + 1);
                if (close < 0) throw new ScriptException(n, "a quote is not closed");
                words.Add(line[(i + 1)..close]);
                i = close + 1;
                continue;
            }
            int start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            words.Add(line[start..i]);
        }
        return words.ToArray();
    }

    private static void Count(int n, string[] w, int min, int max, string usage)
    {
        int args = w.Length - 1;
        if (args < min || args > max) throw new ScriptException(n, $"expected '{usage}'");
    }

    private static float Number(int n, string word)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new ScriptException(n, $"'{word}' is not a number");
        return v;
    }

    private static float Seconds(int n, string word)
    {
        float s = Number(n, word);
        if (s < 0) throw new ScriptException(n, $"seconds cannot be negative ({word})");
        return s;
    }

    private static Vector2 Point(int n, string x, string y) => new(Number(n, x), Number(n, y));
}
