using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Playhouse.BareQuads;

/// <summary>
/// The reference the game's frame rate is measured against: a program with nothing but the window
/// library, drawing textured quads from one atlas-sized texture straight into a 1280×720 window
/// through a scale matrix (letterboxed like the game), premultiplied-alpha blended, with the
/// library's own quad call. The quads are a frame written by Playhouse.FrameLayout, or a number of
/// made-up ones:
///
///     bare-quads --layout castle.layout --seconds 15 --uncapped
///     bare-quads --quads 500 --seconds 15 --uncapped
///
/// At exit it prints the figures the game's --stats prints: first frame, steady frame rate and memory.
/// </summary>
public static class Program
{
    private const int LogicalWidth = 1920, LogicalHeight = 1080, WarmUpFrames = 60;

    private readonly record struct Quad(Rectangle Source, Rectangle Dest, Vector2 Origin, float Turn, Color Tint);

    public static int Main(string[] args)
    {
        string? layout = Arg(args, "--layout");
        int made = int.Parse(Arg(args, "--quads") ?? "500", CultureInfo.InvariantCulture);
        double seconds = double.Parse(Arg(args, "--seconds") ?? "15", CultureInfo.InvariantCulture);
        bool uncapped = args.Contains("--uncapped");

        var (sheetWidth, sheetHeight, quads) = layout != null ? Read(layout) : MadeUp(made);

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "bare quads");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
        var sheet = MakeSheet(sheetWidth, sheetHeight);

        var clock = Stopwatch.StartNew();
        double firstFrameMs = -1, steadyStart = 0, cpuStart = 0, threadCpuStart = 0;
        int frames = 0;
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Draw(sheet, quads);
            frames++;
            if (frames == 1) firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            if (frames == WarmUpFrames)
            {
                steadyStart = clock.Elapsed.TotalSeconds;
                cpuStart = ProcessCpuSeconds();
                threadCpuStart = ThreadCpuSeconds();
            }
        }
        double end = clock.Elapsed.TotalSeconds;
        int steadyFrames = frames - WarmUpFrames;
        double cpu = (ProcessCpuSeconds() - cpuStart) * 1000 / steadyFrames, threadCpu = (ThreadCpuSeconds() - threadCpuStart) * 1000 / steadyFrames;
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        // one texture: the library's batch makes one draw call a frame (more only past its buffer of 8,192 quads)
        Console.WriteLine(FormattableString.Invariant(
            $"first frame: {firstFrameMs:F0} ms after start; frames drawn: {frames} in {end:F2} s; steady state after {WarmUpFrames} frames: {steadyFrames / (end - steadyStart):F1} frames per second, ") +
            FormattableString.Invariant($"CPU time per frame {cpu:F2} ms (main thread {threadCpu:F2} ms), {quads.Length} quads in {(quads.Length + 8191) / 8192} draw calls per frame; ") +
            $"resident memory: {self.WorkingSet64 / (1024 * 1024)} MB (peak {self.PeakWorkingSet64 / (1024 * 1024)} MB); quads: {quads.Length}");
        Raylib.UnloadTexture(sheet);
        Raylib.CloseWindow();
        return 0;
    }

    private static void Draw(Texture2D sheet, Quad[] quads)
    {
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        float scale = MathF.Min(ww / (float)LogicalWidth, wh / (float)LogicalHeight);
        float x = (ww - LogicalWidth * scale) * 0.5f, y = (wh - LogicalHeight * scale) * 0.5f;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginScissorMode((int)x, (int)y, (int)MathF.Ceiling(LogicalWidth * scale), (int)MathF.Ceiling(LogicalHeight * scale));
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0f);
        Rlgl.Scalef(scale, scale, 1f);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var q in quads) Raylib.DrawTexturePro(sheet, q.Source, q.Dest, q.Origin, q.Turn, q.Tint);
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
    }

    /// <summary>An atlas-sized texture of half-clear squares: what is on it costs nothing extra to draw.</summary>
    private static Texture2D MakeSheet(int width, int height)
    {
        var image = Raylib.GenImageChecked(width, height, 32, 32, new Color(200, 120, 160, 255), new Color(60, 30, 40, 128));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static (int, int, Quad[]) Read(string path)
    {
        int w = 2048, h = 2048;
        var quads = new List<Quad>();
        foreach (var line in File.ReadLines(path))
        {
            var p = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (p.Length == 0 || p[0].StartsWith('#')) continue;
            float F(int i) => float.Parse(p[i], CultureInfo.InvariantCulture);
            if (p[0] == "sheet") (w, h) = ((int)F(1), (int)F(2));
            else if (p[0] == "quad")
                quads.Add(new Quad(new Rectangle(F(1), F(2), F(3), F(4)), new Rectangle(F(5), F(6), F(7), F(8)), new Vector2(F(9), F(10)), F(11),
                    new Color((byte)F(12), (byte)F(13), (byte)F(14), (byte)F(15))));
        }
        return (w, h, quads.ToArray());
    }

    /// <summary>A full-screen background and then pictures of 100 to 250 pixels anywhere on the screen.</summary>
    private static (int, int, Quad[]) MadeUp(int count)
    {
        var random = new Random(5);
        var quads = new Quad[Math.Max(1, count)];
        quads[0] = new Quad(new Rectangle(0, 0, 2048, 1152), new Rectangle(0, 0, LogicalWidth, LogicalHeight), Vector2.Zero, 0, Color.White);
        for (int i = 1; i < quads.Length; i++)
        {
            float size = 100 + random.NextSingle() * 150;
            var source = new Rectangle(random.Next(16) * 128, 1152 + random.Next(16) * 128, 128, 128);
            var dest = new Rectangle(random.NextSingle() * LogicalWidth, random.NextSingle() * LogicalHeight, size, size);
            quads[i] = new Quad(source, dest, new Vector2(size / 2), random.NextSingle() * 360f, Color.White);
        }
        return (2048, 4096, quads);
    }

    private static double ProcessCpuSeconds()
    {
        using var p = Process.GetCurrentProcess();
        return p.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>The main thread's processor time (Linux), as the game's --stats reads it.</summary>
    private static double ThreadCpuSeconds()
    {
        if (!OperatingSystem.IsLinux() || getrusage(1, out var u) != 0) return double.NaN;
        return u.UserSeconds + u.UserMicroseconds / 1e6 + u.SystemSeconds + u.SystemMicroseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct ResourceUsage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        private fixed long _counters[14];
    }

    [DllImport("libc")]
    private static extern int getrusage(int who, out ResourceUsage usage);

    private static string? Arg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
