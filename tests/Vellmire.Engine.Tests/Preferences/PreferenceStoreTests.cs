/*
 * Checks the preference stores, above all how the file-backed one copes with damaged, oversized,
 * locked-out or shared files. A file test works in its own temporary folder, which Dispose removes
 * afterwards. The usual path is to plant a file or set values, construct a FilePreferenceStore,
 * which loads during construction, and then open a second store on the same path to see what
 * really reached the disk. Warnings are caught by a MemoryLogSink passed in through a Log.
 */
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;

namespace Vellmire.Engine.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A fresh GUID per test instance keeps tests that run in parallel out of each other's files.
    /// The folder is not created here; tests that plant a file create it first.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vellmire-prefs-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(folder, "preferences.json");

    public void Dispose()
    {
        // Tests on the memory store never create the folder, and Directory.Delete throws when it
        // is missing.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Factories instead of finished stores, because the path belongs to a test instance that does
    /// not exist yet when this static data is built. The memory store ignores the path.
    /// </summary>
    public static TheoryData<Func<string, IPreferenceStore>> Stores() => new()
    {
        _ => new MemoryPreferenceStore(),
        path => new FilePreferenceStore(path),
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Keys_hold_one_type_and_report_defaults_otherwise(Func<string, IPreferenceStore> make)
    {
        IPreferenceStore store = make(FilePath);
        store.SetInt("nivel", 3);
        store.SetFloat("Volumen", -12.5f);

        Assert.True(store.HasKey("nivel"));
        Assert.Equal(3, store.GetInt("nivel"));
        // The key holds an int, so the float getter returns the caller's default 7 and does not
        // convert the stored 3.
        Assert.Equal(7f, store.GetFloat("nivel", 7f));
        Assert.Equal(-12.5f, store.GetFloat("Volumen"));
        Assert.Equal(1, store.GetInt("idioma", 1));

        // Setting a float under the same name replaces the int, so the int getter falls back to 0.
        store.SetFloat("nivel", 2f);
        Assert.Equal(0, store.GetInt("nivel"));
        store.DeleteAll();
        Assert.False(store.HasKey("Volumen"));
    }

    [Fact]
    public void Values_survive_a_restart_and_no_temporary_file_is_left()
    {
        // The folder does not exist yet, so the store has to create it. No save call follows the
        // sets either: they must have reached the disk by the time the second store opens.
        var store = new FilePreferenceStore(FilePath);
        store.SetInt("nivel", 4);
        store.SetFloat("Sensibilidad", 0.1f);

        var reopened = new FilePreferenceStore(FilePath);

        Assert.Equal(4, reopened.GetInt("nivel"));
        // Exact equality, so the text form of 0.1f must lead back to the same float.
        Assert.Equal(0.1f, reopened.GetFloat("Sensibilidad"));
        Assert.Equal(["preferences.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The cases are JSON that breaks off, valid JSON whose root is an array instead of an object,
    /// and text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"nivel\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    public void An_unreadable_file_is_set_aside_with_a_warning_and_the_defaults_apply(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);
        var sink = new MemoryLogSink();

        var store = new FilePreferenceStore(FilePath, new Log(sink));

        Assert.False(store.HasKey("nivel"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".unreadable"));
        Assert.Contains(sink.Messages(LogLevel.Warning), l => l.Contains("is unreadable") && l.Contains("using the defaults"));

        // Setting a file aside must not stop later saves, so a new value has to survive a reopen.
        store.SetInt("nivel", 1);
        Assert.Equal(1, new FilePreferenceStore(FilePath).GetInt("nivel"));
    }

    [Fact]
    public void Only_the_newest_unreadable_file_is_kept_aside()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, "first {");
        _ = new FilePreferenceStore(FilePath);
        File.WriteAllText(FilePath, "second {");

        _ = new FilePreferenceStore(FilePath);

        // The main file is listed although nothing was set after either open, so setting aside
        // must not leave its path empty. GetFiles promises no order, hence the sort.
        Assert.Equal(["preferences.json", "preferences.json.unreadable"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal("second {", File.ReadAllText(FilePath + ".unreadable"));
    }

    [Fact]
    public void An_oversized_file_is_set_aside_unread()
    {
        Directory.CreateDirectory(folder);
        // The block closes the stream before the store opens the file; an open handle could keep
        // the store from setting it aside.
        using (var huge = new FileStream(FilePath, FileMode.CreateNew))
        {
            // 3L << 30 is 3221225472 bytes, more than int.MaxValue and so too long for one byte
            // array. The long literal matters, as the same shift on an int would overflow.
            // SetLength gives the size without writing any content.
            huge.SetLength(3L << 30);
        }
        var sink = new MemoryLogSink();

        var store = new FilePreferenceStore(FilePath, new Log(sink));
        store.SetInt("nivel", 2);

        Assert.Contains(sink.Messages(LogLevel.Warning), l => l.Contains("3221225472 bytes long") && l.Contains(".unreadable"));
        Assert.Equal(2, new FilePreferenceStore(FilePath).GetInt("nivel"));
    }

    [Fact]
    public void A_byte_order_mark_does_not_make_the_file_unreadable()
    {
        Directory.CreateDirectory(folder);
        // This encoding puts the bytes EF BB BF ahead of the JSON, which a strict JSON reader
        // rejects unless they are skipped.
        File.WriteAllText(FilePath, "{ \"ints\": { \"nivel\": 3 } }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = new FilePreferenceStore(FilePath);

        Assert.Equal(3, store.GetInt("nivel"));
        Assert.False(File.Exists(FilePath + ".unreadable"));
    }

    /// <summary>
    /// 1e39 lies beyond the float maximum of about 3.4e38, and 2147483648 is one more than
    /// int.MaxValue. The others are a fraction in an int section and strings where a number
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("floats", "Volumen", "1e39")]
    [InlineData("floats", "Volumen", "-1e39")]
    [InlineData("floats", "Volumen", "\"NaN\"")]
    [InlineData("ints", "nivel", "2147483648")]
    [InlineData("ints", "nivel", "1.5")]
    [InlineData("ints", "nivel", "\"three\"")]
    public void A_value_that_is_no_valid_number_takes_its_default_and_the_rest_stays(string section, string key, string stored)
    {
        Directory.CreateDirectory(folder);
        // The bad entry ends in a comma because it goes before a good one in its section, for
        // example "ints": { "nivel": 1.5, "idioma": 2 }. The file stays valid JSON and only the
        // value is wrong.
        string bad = $"\"{key}\": {stored}, ";
        string ints = section == "ints" ? bad : string.Empty;
        string floats = section == "floats" ? bad : string.Empty;
        File.WriteAllText(FilePath, $$"""{ "ints": { {{ints}}"idioma": 2 }, "floats": { {{floats}}"Sensibilidad": 0.5 } }""");
        var sink = new MemoryLogSink();

        var store = new FilePreferenceStore(FilePath, new Log(sink));

        Assert.False(store.HasKey(key));
        Assert.Equal(-3f, store.GetFloat(key, -3f));
        Assert.Single(sink.Messages(LogLevel.Warning), l => l.Contains(key) && l.Contains(stored) && l.Contains("default"));
        Assert.False(File.Exists(FilePath + ".unreadable"));
        // This set makes the store save again, and the reopened store shows that the good
        // neighbours of the bad value were not lost on the way.
        store.SetInt("Vibracion", 1);
        var reopened = new FilePreferenceStore(FilePath);
        Assert.Equal((2, 1, 0.5f, false), (reopened.GetInt("idioma"), reopened.GetInt("Vibracion"), reopened.GetFloat("Sensibilidad"), reopened.HasKey(key)));
    }

    /// <summary>
    /// Each entry prepares a path that cannot be written as a file and returns it: one has a plain
    /// file where its parent folder should be, the other is itself a folder. Neither depends on the
    /// access rights of the account running the tests.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Unwritable() => new()
    {
        { "a parent that is a file", folder => { File.WriteAllText(Path.Combine(folder, "blocker"), "x"); return Path.Combine(folder, "blocker", "preferences.json"); } },
        { "the path is a folder", folder => Directory.CreateDirectory(Path.Combine(folder, "preferences.json")).FullName },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_file_that_cannot_be_written_keeps_the_values_in_memory_with_one_warning(string situation, Func<string, string> prepare)
    {
        Directory.CreateDirectory(folder);
        string path = prepare(folder);
        var sink = new MemoryLogSink();

        var store = new FilePreferenceStore(path, new Log(sink));
        // Four changes in a row cannot be saved, yet they must all take effect in memory and
        // together leave just one warning.
        store.SetInt("nivel", 4);
        store.SetFloat("Volumen", -6f);
        store.DeleteKey("nivel");
        store.SetInt("nivel", 5);

        Assert.Equal((5, -6f), (store.GetInt("nivel"), store.GetFloat("Volumen")));
        Assert.True(store.NotKeptReason is not null, situation);
        string warning = Assert.Single(sink.Messages(LogLevel.Warning));
        Assert.Contains(path, warning);
        Assert.Contains(store.NotKeptReason!, warning);
        Assert.DoesNotContain(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_games_on_one_file_both_write_and_the_last_complete_write_wins()
    {
        var first = new FilePreferenceStore(FilePath);
        var second = new FilePreferenceStore(FilePath);

        Parallel.Invoke(
            () => { for (int i = 0; i < 300; i++) { first.SetInt("nivel", i); } },
            () => { for (int i = 0; i < 300; i++) { second.SetFloat("Volumen", -i); } });
        // Runs after both loops, so the first store is certain to write last; without it the
        // winner would depend on thread timing.
        first.SetInt("idioma", 3);

        var reopened = new FilePreferenceStore(FilePath);
        // Each store writes out its own values, and the first never learned of the second's key.
        // Its last write therefore holds 299 and 3 but no "Volumen".
        Assert.Equal((299, 3, false), (reopened.GetInt("nivel"), reopened.GetInt("idioma"), reopened.HasKey("Volumen")));
        Assert.Equal(["preferences.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        // Collisions between the two writers must not count as a failure to save.
        Assert.Null(first.NotKeptReason);
        Assert.Null(second.NotKeptReason);
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_writer_is_removed_at_the_next_start()
    {
        Directory.CreateDirectory(folder);
        string leftover = FilePath + ".4242-0123.tmp";
        File.WriteAllText(leftover, "{");
        // Dates the file an hour back, so the test covers an old leftover and says nothing about
        // one written a moment ago.
        File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddHours(-1));

        _ = new FilePreferenceStore(FilePath);

        Assert.False(File.Exists(leftover));
    }
}
