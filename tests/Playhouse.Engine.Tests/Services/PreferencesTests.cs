/*
 * Checks the preferences store, which keeps whole numbers in prefs.json inside the data folder.
 * Creating a host loads the file and disposing it writes pending changes, so many tests run one
 * host, dispose it and start a second on the same folder. Faulty files must therefore be planted
 * before the host is made. The static Prefs calls act on the running host, while host.Engine.Prefs
 * and the log lines show what the store did. Later tests cover failed saves and the automatic
 * saves that a worker does during play.
 */
using System.Text;
using Playhouse.Engine.Services;
using Playhouse.Engine.Testing;
using Playhouse.Tests;

namespace Playhouse.Engine.Tests.Services;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets a folder of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-prefs-" + Guid.NewGuid().ToString("N"));
    private string PrefsFile => Path.Combine(_dir, "prefs.json");

    public PreferencesTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Values_survive_a_restart_through_the_file()
    {
        // Nothing calls Save here; disposing the host does the writing.
        using (var host = new TestHost(_dir))
        {
            Prefs.SetInt("CurrentCoinAmount", 120);
            Prefs.SetInt("Bedroom", 1);
            Prefs.SetInt("gone", 5);
            Prefs.DeleteKey("gone");
        }
        using (var host = new TestHost(_dir))
        {
            Assert.Equal(120, Prefs.GetInt("CurrentCoinAmount"));
            Assert.Equal(1, Prefs.GetInt("Bedroom"));
            Assert.False(Prefs.HasKey("gone"));
            Assert.Equal(-3, Prefs.GetInt("gone", -3));
            // Emptying the store counts as a change, so it is written on dispose and the third
            // host finds nothing.
            Prefs.DeleteAll();
        }
        using (var host = new TestHost(_dir))
            Assert.Equal(0, host.Engine.Prefs.Count);
    }

    [Fact]
    public void Save_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        using var host = new TestHost(_dir);
        Prefs.SetInt("a", int.MaxValue);
        Prefs.SetInt("b", int.MinValue);
        Prefs.Save();
        // The pattern also matches names such as prefs.json.tmp, so a single result shows that no
        // temporary file is left.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(_dir, "prefs*").Select(Path.GetFileName));
        Assert.Contains("2147483647", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void Save_writes_only_after_a_change()
    {
        using var host = new TestHost(_dir);
        Prefs.SetInt("a", 1);
        Prefs.Save();
        // With the file gone, any write shows up as the file coming back.
        File.Delete(PrefsFile);

        Prefs.Save();
        Prefs.SetInt("a", 1); // same value: nothing changed
        Prefs.Save();
        Assert.False(File.Exists(PrefsFile));

        Prefs.SetInt("a", 2);
        Prefs.Save();
        Assert.True(File.Exists(PrefsFile));
    }

    [Theory]
    [InlineData("{\"a\": 1,")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 1} trailing")]
    [InlineData("\u0000\u0001binary")]
    public void A_damaged_file_starts_empty_and_is_kept_aside(string content)
    {
        File.WriteAllText(PrefsFile, content);
        // Number 1 is taken, so the damaged file must move to number 2 and leave the older copy
        // untouched.
        File.WriteAllText(PrefsFile + ".damaged-1", "an older one");
        using (var host = new TestHost(_dir))
        {
            Assert.Equal(0, host.Engine.Prefs.Count);
            Assert.Contains(host.LogLines, l => l.Contains("damaged"));
            Assert.Equal(content, File.ReadAllText(PrefsFile + ".damaged-2"));
            Assert.Equal("an older one", File.ReadAllText(PrefsFile + ".damaged-1"));
            Assert.False(File.Exists(PrefsFile));
            Prefs.SetInt("fresh", 3);
        }
        using (var host = new TestHost(_dir))
            Assert.Equal(3, Prefs.GetInt("fresh"));
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_save_is_ignored_and_removed()
    {
        File.WriteAllText(PrefsFile, "{\"a\": 1}");
        // This text is cut off and holds another value, so reading 1 below shows that only the
        // real file was used.
        File.WriteAllText(PrefsFile + ".tmp", "{\"a\": 2");
        using var host = new TestHost(_dir);
        Assert.Equal(1, Prefs.GetInt("a"));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void Without_a_data_folder_preferences_stay_in_memory()
    {
        using var host = new TestHost();
        Prefs.SetInt("a", 4);
        // With no folder there is no file path, and Save must simply do nothing harmful to the
        // values in memory.
        Prefs.Save();
        Assert.Equal(4, Prefs.GetInt("a"));
        Assert.Null(host.Engine.Prefs.FilePath);
    }

    [Theory]
    [InlineData("{\"a\": \"one\", \"b\": 2}")]
    [InlineData("{\"a\": 1.5, \"b\": 2}")]
    [InlineData("{\"b\": 2, \"a\": 99999999999}")]
    [InlineData("{\"a\": null, \"b\": 2, \"c\": [3]}")]
    [InlineData("{\"a\": {\"x\": 1}, \"b\": 2, \"c\": true}")]
    public void Entries_that_are_not_whole_numbers_are_dropped_and_the_others_kept(string content)
    {
        File.WriteAllText(PrefsFile, content);
        using (var host = new TestHost(_dir))
        {
            // The bad entry stands before b in some rows and after it in another, so reading must
            // carry on past it. 99999999999 is a whole number but exceeds the int maximum of
            // 2147483647, so it is dropped too.
            Assert.Equal(2, Prefs.GetInt("b"));
            Assert.False(Prefs.HasKey("a"));
            Assert.Contains(host.LogLines, l => l.Contains("dropped") && l.Contains("'a'"));
            // The full text is kept aside even though part of it was usable.
            Assert.Equal(content, File.ReadAllText(PrefsFile + ".damaged-1"));
        }
        // the cleaned file was written back, so the next start has nothing to drop
        using (var host = new TestHost(_dir))
        {
            Assert.Equal(2, Prefs.GetInt("b"));
            Assert.DoesNotContain(host.LogLines, l => l.Contains("dropped"));
            Assert.False(File.Exists(PrefsFile + ".damaged-2"));
        }
    }

    public static TheoryData<string> Encodings => new() { "utf-8", "utf-16LE", "utf-16BE", "utf-32LE", "utf-32BE" };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_file_with_a_byte_order_mark_is_read_in_its_encoding(string encodingName)
    {
        var encoding = Encoding.GetEncoding(encodingName);
        // GetBytes does not emit the byte order mark, so the preamble is put in front by hand.
        File.WriteAllBytes(PrefsFile, encoding.GetPreamble().Concat(encoding.GetBytes("{\"CurrentCoinAmount\": 120, \"Bedroom\": 1}")).ToArray());
        using var host = new TestHost(_dir);
        Assert.Equal(120, Prefs.GetInt("CurrentCoinAmount"));
        Assert.Equal(1, Prefs.GetInt("Bedroom"));
        // A set-aside copy would also match the pattern, so this shows that the file was not taken
        // for damaged.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFileSystemEntries(_dir, "prefs*").Select(Path.GetFileName));
    }

    public static TheoryData<string> UnusableFiles()
    {
        var cases = new TheoryData<string> { "folder", "huge", "pipe" };
        // Where permissions cannot keep the process out, the file would be read normally and the
        // case would prove nothing.
        if (FileFaults.PermissionsApply) cases.Add("no read permission");
        return cases;
    }

    /// <summary>
    /// Puts the fault in place of prefs.json and returns the word expected in the set-aside name:
    /// "damaged" for the oversized file, "unreadable" for the others.
    /// </summary>
    private string MakeUnusable(string fault)
    {
        switch (fault)
        {
            case "folder":
                Directory.CreateDirectory(PrefsFile);
                File.WriteAllText(Path.Combine(PrefsFile, "inside"), "kept");
                return "unreadable";
            case "huge":
                // 3L << 30 is 3,221,225,472 bytes, more than one byte array can hold. The L
                // matters, as the shift would overflow an int.
                FileFaults.MakeSparse(PrefsFile, 3L << 30);
                return "damaged";
            case "pipe":
                // Opening a pipe that has no writer normally blocks, so the store must not treat
                // it as an ordinary file.
                FileFaults.MakePipe(PrefsFile);
                return "unreadable";
            default:
                File.WriteAllText(PrefsFile, "{\"CurrentCoinAmount\": 500}");
                FileFaults.DenyReading(PrefsFile);
                return "unreadable";
        }
    }

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_file_that_cannot_be_read_is_set_aside_and_never_written_over(string fault)
    {
        string suffix = MakeUnusable(fault);
        string aside = $"{PrefsFile}.{suffix}-1";
        using (var host = new TestHost(_dir))
        {
            Assert.Equal(0, host.Engine.Prefs.Count);
            Assert.Contains(host.LogLines, l => l.Contains("prefs.json") && l.Contains(Path.GetFileName(aside)));
            Prefs.SetInt("fresh", 3);
        }
        // In the folder case the set-aside entry is a directory, which File.Exists does not
        // report.
        Assert.True(File.Exists(aside) || Directory.Exists(aside), aside);
        if (fault == "folder") Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        if (fault == "huge") Assert.Equal(3L << 30, new FileInfo(aside).Length);
        using (var host = new TestHost(_dir))
            Assert.Equal(3, Prefs.GetInt("fresh"));
    }

    [Fact]
    public void A_file_that_can_be_neither_read_nor_set_aside_is_left_alone_and_the_run_says_it_cannot_save()
    {
        FileFaults.MakePipe(PrefsFile);   // unusable to anyone, administrators included
        // Comes after the pipe, since the folder then refuses new entries. The using restores it
        // at the end of the test, before the class's Dispose deletes it.
        using var readOnly = FileFaults.TryMakeReadOnly(_dir);
        if (readOnly == null) return;   // this machine cannot make a read-only folder

        var host = new TestHost(_dir);
        Assert.Contains(host.LogLines, l => l.Contains("could not be set aside") && l.Contains("not saved"));
        Prefs.SetInt("fresh", 3);
        // Gives the automatic save frames in which it could run; it must not touch the file
        // either.
        host.Step(120);
        host.Dispose();

        Assert.True(host.Engine.Prefs.SaveFailed);
        Assert.Contains(host.LogLines, l => l.StartsWith("Preferences were changed but cannot be saved"));
        // The entry is still the pipe, so it was neither replaced nor renamed.
        Assert.Equal(FileKind.Other, FileKinds.Of(PrefsFile));
    }

    [Fact]
    public void A_failed_save_is_reported_once_and_tried_again_until_it_works()
    {
        var host = new TestHost(_dir);
        Prefs.SetInt("CurrentCoinAmount", 10);
        Prefs.Save();
        // A folder with something in it blocks the usual temporary name, so the later save has to
        // pick another.
        Directory.CreateDirectory(PrefsFile + ".tmp");
        File.WriteAllText(Path.Combine(PrefsFile + ".tmp", "x"), "in the way of the first temporary name");

        // the data folder disappears and a file takes its place, so nothing can be written
        string moved = _dir + "-moved";
        Directory.Move(_dir, moved);
        File.WriteAllText(_dir, "not a folder");
        Prefs.SetInt("CurrentCoinAmount", 20);
        Prefs.Save();
        // A new value makes this a second real attempt, yet the failure is logged only once.
        Prefs.SetInt("CurrentCoinAmount", 30);
        Prefs.Save();
        Assert.True(host.Engine.Prefs.SaveFailed);
        Assert.Single(host.LogLines, l => l.StartsWith("Preferences could not be saved"));

        File.Delete(_dir);
        Directory.Move(moved, _dir);
        // The change is still pending, so disposing tries again now that the folder is back and
        // writes the latest value, 30.
        host.Dispose();
        Assert.False(host.Engine.Prefs.SaveFailed);
        Assert.Contains(host.LogLines, l => l.Contains("saved") && l.Contains("again"));
        using var next = new TestHost(_dir);
        Assert.Equal(30, Prefs.GetInt("CurrentCoinAmount"));
        Assert.True(File.Exists(Path.Combine(PrefsFile + ".tmp", "x")), "a folder that is not empty is stepped around, not removed");
    }

    [Fact]
    public void A_save_in_a_read_only_folder_fails_and_is_reported()
    {
        var host = new TestHost(_dir);
        Prefs.SetInt("CurrentCoinAmount", 10);
        using (var readOnly = FileFaults.TryMakeReadOnly(_dir))
        {
            if (readOnly == null) return;   // this machine cannot make a read-only folder
            Prefs.Save();
            Assert.True(host.Engine.Prefs.SaveFailed);
            Assert.Contains(host.LogLines, l => l.StartsWith("Preferences could not be saved"));
        }
        // The inner using has made the folder writable again, so this last save succeeds and
        // clears SaveFailed.
        host.Dispose();
        Assert.False(host.Engine.Prefs.SaveFailed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leftover_temporary_files_and_empty_folders_are_removed_at_start(bool folder)
    {
        File.WriteAllText(PrefsFile, "{\"a\": 1}");
        foreach (var name in new[] { PrefsFile + ".tmp", PrefsFile + ".tmp-3" })
            if (folder) Directory.CreateDirectory(name);
            else File.WriteAllText(name, "{\"a\": 2");
        using var host = new TestHost(_dir);
        Assert.Equal(1, Prefs.GetInt("a"));
        // Unlike GetFiles, this lists folders too, which the folder case needs.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFileSystemEntries(_dir, "prefs*").Select(Path.GetFileName));
    }

    /// <summary>Frames run until the save that started on the worker has been taken in (it takes milliseconds).</summary>
    private static void StepUntilSaved(TestHost host)
    {
        // IsDirty clears only when a step takes in the worker's result, so frames must keep
        // running. The sleep gives the worker real time, and the limit turns a save that never
        // finishes into a failure instead of a hang.
        for (int i = 0; i < 10_000 && host.Engine.Prefs.IsDirty; i++)
        {
            host.Step();
            if (host.Engine.Prefs.IsDirty) Thread.Sleep(1);
        }
        Assert.False(host.Engine.Prefs.IsDirty);
    }

    /// <summary>
    /// Reads the file itself, not the values in memory; -1 stands for a missing key.
    /// </summary>
    private int OnDisk(string key)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(PrefsFile));
        return doc.RootElement.TryGetProperty(key, out var v) ? v.GetInt32() : -1;
    }

    [Fact]
    public void Changes_are_written_during_play_at_most_once_a_second_and_at_once_on_a_scene_change()
    {
        using var host = new TestHost(_dir);
        host.Build(_ => { });
        Prefs.SetInt("coins", 1);
        host.Step();
        StepUntilSaved(host);
        Assert.Equal(1, OnDisk("coins"));

        float savedAt = host.Engine.Time.RealTime;
        Prefs.SetInt("coins", 2);
        // Stops 0.05 s short of the interval so the last frame checked still lies inside it; the
        // 0.1 s run below then crosses it.
        while (host.Engine.Time.RealTime < savedAt + Preferences.AutoSaveInterval - 0.05f)
        {
            host.Step();
            Assert.True(host.Engine.Prefs.IsDirty, "no second save within the interval");
        }
        host.Run(0.1f);
        StepUntilSaved(host);
        Assert.Equal(2, OnDisk("coins"));

        Prefs.SetInt("coins", 3);
        // The previous save has only just finished, so it is the change of scene that lets this
        // one start without waiting out the interval.
        host.Build(_ => { }, "Next Scene");
        host.Step();
        StepUntilSaved(host);
        Assert.Equal(3, OnDisk("coins"));
    }
}
