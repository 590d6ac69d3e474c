using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;

namespace Vellmire.Engine.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vellmire-prefs-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(folder, "preferences.json");

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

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
        Assert.Equal(7f, store.GetFloat("nivel", 7f));
        Assert.Equal(-12.5f, store.GetFloat("Volumen"));
        Assert.Equal(1, store.GetInt("idioma", 1));

        store.SetFloat("nivel", 2f);
        Assert.Equal(0, store.GetInt("nivel"));
        store.DeleteAll();
        Assert.False(store.HasKey("Volumen"));
    }

    [Fact]
    public void Values_survive_a_restart_and_no_temporary_file_is_left()
    {
        var store = new FilePreferenceStore(FilePath);
        store.SetInt("nivel", 4);
        store.SetFloat("Sensibilidad", 0.1f);

        var reopened = new FilePreferenceStore(FilePath);

        Assert.Equal(4, reopened.GetInt("nivel"));
        Assert.Equal(0.1f, reopened.GetFloat("Sensibilidad"));
        Assert.Equal(["preferences.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{ \"ints\": { \"nivel\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"ints\": { \"nivel\": \"three\" } }")]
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

        store.SetInt("nivel", 1);
        Assert.Equal(1, new FilePreferenceStore(FilePath).GetInt("nivel"));
    }
}
