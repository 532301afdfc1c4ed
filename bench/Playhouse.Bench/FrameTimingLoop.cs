using System.Diagnostics;
using Playhouse.Engine.Testing;

namespace Playhouse.Bench;

/// <summary>
/// A quick timing loop for the busy room's frame, steadier than a full benchmark run on a busy machine:
/// rounds of a fixed number of frames, reporting the best and the median round per frame. Run two builds
/// by turns to compare them (<c>-- --frame-loop 2000</c>; several sizes separated by commas).
/// </summary>
internal static class FrameTimingLoop
{
    public static void Run(string sizes, int rounds = 60)
    {
        foreach (var part in sizes.Split(','))
        {
            int objects = int.Parse(part);
            using TestHost host = BusyRoom.Create(objects);
            int framesPerRound = Math.Max(20, 400_000 / objects);
            for (int i = 0; i < 300; i++) Frame(host);
            var perFrame = new double[rounds];
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int r = 0; r < rounds; r++)
            {
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < framesPerRound; i++) Frame(host);
                perFrame[r] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / framesPerRound;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Array.Sort(perFrame);
            Console.WriteLine($"{objects,6} objects: best {perFrame[0]:F1} us, median {perFrame[rounds / 2]:F1} us a frame, {allocated} B allocated in {rounds * framesPerRound} frames");
        }
    }

    private static int Frame(TestHost host)
    {
        host.Engine.Step(1f / 60f);
        return host.Engine.Rendering.BuildDrawList().Count;
    }
}
