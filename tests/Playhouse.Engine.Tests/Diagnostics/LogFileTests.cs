/*
 * Checks how LogSink treats its file on disk: a full file is moved aside to a single ".1" file,
 * and a path that cannot serve as a log leaves the sink working in memory. Each test works in its
 * own temporary folder, which Dispose removes.
 */
using Playhouse.Engine.Diagnostics;
using Playhouse.Tests;

namespace Playhouse.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-log-").FullName;
    private string LogFile => Path.Combine(_dir, "playhouse.log");

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_log_keeps_one_previous_file_and_neither_grows_past_the_limit()
    {
        // An older previous file is already in place, so opening the log has to replace it and not
        // add a third.
        File.WriteAllText(LogFile + ".1", "from long ago");
        FileFaults.MakeSparse(LogFile, LogSink.MaxFileBytes);   // a full file from an earlier run
        string line = new('x', 999);
        using (var log = new LogSink())
        {
            log.OpenFile(LogFile);
            Assert.Equal(0, new FileInfo(LogFile).Length);
            Assert.Equal(LogSink.MaxFileBytes, new FileInfo(LogFile + ".1").Length);
            for (int i = 0; i < 5000; i++) log.Info(line);   // 5 MB: two and a half files
        }
        Assert.Equal(new[] { "playhouse.log", "playhouse.log.1" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        // The lower bound of 1 also requires that neither file is left empty.
        foreach (var file in Directory.GetFiles(_dir))
            Assert.InRange(new FileInfo(file).Length, 1, LogSink.MaxFileBytes);
        Assert.EndsWith(line + "\n", File.ReadAllText(LogFile));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void A_log_file_that_is_not_a_regular_file_is_not_opened_and_the_log_goes_on_in_memory(string fault)
    {
        if (fault == "folder") Directory.CreateDirectory(LogFile);
        else FileFaults.MakePipe(LogFile);
        using var log = new LogSink();
        var warnings = new List<string>();
        // Subscribed before OpenFile, since the warning is raised during that call.
        log.LineWritten += (level, l) => { if (level == LogLevel.Warning) warnings.Add(l); };

        log.OpenFile(LogFile);
        log.Info("still logged");

        Assert.Contains(warnings, w => w.Contains("could not be opened"));
        Assert.True(log.Contains("still logged"));
    }
}
