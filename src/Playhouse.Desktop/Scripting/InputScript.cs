using System.Globalization;
using System.Numerics;
using System.Text;
using Playhouse.Desktop.Launch;
using Playhouse.Engine.Services;

namespace Playhouse.Desktop.Scripting;

public enum ScriptOp { Wait, Tap, Down, Move, Up, Drag, TapObject, DragObject, DragOnto, Screenshot, Dump, Key, Save }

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
    /// <summary>The object a dragged object is to land on.</summary>
    public string Target { get; init; } = "";
}

/// <summary>A script that cannot be run; the message starts with "line N:" unless the file itself could not be read (line 0).</summary>
public sealed class ScriptException(int line, string message) : Exception(line > 0 ? $"line {line}: {message}" : message)
{
    public int Line { get; } = line;
}

/// <summary>
/// Reads a whole input script up front, so a bad line stops the run before anything happens. The file
/// is read as a stream of lines, at most <see cref="MaxBytes"/> bytes and <see cref="MaxLineChars"/>
/// characters a line; only regular files are opened (a pipe could keep the start waiting for ever).
/// </summary>
public static class InputScript
{
    public const float DefaultDragSeconds = 0.5f;
    public const int MaxBytes = 4 * 1024 * 1024;
    public const int MaxLineChars = 4096;
    /// <summary>Eleven days of frames still count in a whole number.</summary>
    public const int MaxSeconds = 1_000_000;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static IReadOnlyList<ScriptCommand> ParseFile(string path)
    {
        string? problem = PathCheck.Problem(path, PathUse.Input);
        if (problem == null && FileKinds.Of(path) == FileKind.Missing) problem = "does not exist";
        if (problem != null) throw new ScriptException(0, problem);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxBytes) throw TooLarge();
            using var reader = new StreamReader(stream, StrictUtf8, detectEncodingFromByteOrderMarks: true);
            return Parse(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException(0, $"cannot be read: {Excerpt.Of(e.Message, 120)}");
        }
    }

    public static IReadOnlyList<ScriptCommand> Parse(string text) => Parse(new StringReader(text));

    public static IReadOnlyList<ScriptCommand> Parse(TextReader reader)
    {
        var commands = new List<ScriptCommand>();
        var buffer = new StringBuilder();
        long chars = 0;
        for (int n = 1; ; n++)
        {
            bool more;
            try { more = ReadLine(reader, buffer, n, ref chars); }
            catch (DecoderFallbackException) { throw new ScriptException(n, "is not UTF-8 text"); }
            string line = buffer.ToString();
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = Words(n, line);
            if (words.Length > 0) commands.Add(ParseLine(n, words));
            if (!more) return commands;
        }
    }

    /// <summary>Reads one line into <paramref name="line"/> (without its end); false at the end of the text.</summary>
    private static bool ReadLine(TextReader reader, StringBuilder line, int n, ref long chars)
    {
        line.Clear();
        while (true)
        {
            int c = reader.Read();
            if (c < 0) return false;
            // a character is at least one byte, so counting characters bounds the bytes read too
            if (++chars > MaxBytes) throw TooLarge();
            if (c == '\n') return true;
            if (c == '\r') continue;
            if (char.IsControl((char)c) && c != '\t') throw new ScriptException(n, $"is not text (it holds the control character U+{c:X4})");
            if (line.Length >= MaxLineChars) throw new ScriptException(n, $"is longer than {MaxLineChars} characters");
            line.Append((char)c);
        }
    }

    private static ScriptException TooLarge() => new(0, $"is larger than {MaxBytes / (1024 * 1024)} MB, more than any script needs");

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
            case "dragto":
                Count(n, w, 2, 3, "dragto NAME TARGET [S]");
                return new ScriptCommand(n, ScriptOp.DragOnto)
                {
                    Text = w[1], Target = w[2],
                    Seconds = w.Length > 3 ? Seconds(n, w[3]) : DefaultDragSeconds,
                };
            case "screenshot":
            case "dump":
                Count(n, w, 1, 1, verb + " FILE");
                if (PathCheck.Problem(w[1], PathUse.Output) is string problem) throw new ScriptException(n, $"the path '{Excerpt.Of(w[1])}' {problem}");
                return new ScriptCommand(n, verb == "dump" ? ScriptOp.Dump : ScriptOp.Screenshot) { Text = w[1] };
            case "key":
                Count(n, w, 1, 1, "key NAME");
                if (!HostKeys.IsKnown(w[1])) throw new ScriptException(n, $"unknown key '{Excerpt.Of(w[1])}' (known: {string.Join(", ", HostKeys.Names)})");
                return new ScriptCommand(n, ScriptOp.Key) { Text = HostKeys.Normalise(w[1]) };
            case "save":
                Count(n, w, 0, 0, "save");
                return new ScriptCommand(n, ScriptOp.Save);
            default:
                throw new ScriptException(n, $"unknown command '{Excerpt.Of(w[0])}'");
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
            throw new ScriptException(n, $"'{Excerpt.Of(word)}' is not a number");
        return v;
    }

    private static float Seconds(int n, string word)
    {
        float s = Number(n, word);
        if (s < 0) throw new ScriptException(n, $"seconds cannot be negative ({Excerpt.Of(word)})");
        if (s > MaxSeconds) throw new ScriptException(n, $"seconds cannot be more than {MaxSeconds} ({Excerpt.Of(word)})");
        return s;
    }

    private static Vector2 Point(int n, string x, string y) => new(Number(n, x), Number(n, y));
}
