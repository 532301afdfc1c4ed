using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Services;

public sealed class PreferencesTests : IDisposable
{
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
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(_dir, "prefs*").Select(Path.GetFileName));
        Assert.Contains("2147483647", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void Save_writes_only_after_a_change()
    {
        using var host = new TestHost(_dir);
        Prefs.SetInt("a", 1);
        Prefs.Save();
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
    [InlineData("{\"a\": \"one\"}")]
    [InlineData("{\"a\": 1.5}")]
    [InlineData("{\"a\": 99999999999}")]
    public void A_damaged_file_starts_empty_and_is_kept_aside(string content)
    {
        File.WriteAllText(PrefsFile, content);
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
        Prefs.Save();
        Assert.Equal(4, Prefs.GetInt("a"));
        Assert.Null(host.Engine.Prefs.FilePath);
    }
}
