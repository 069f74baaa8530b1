/*
 * Checks that preferences outlive the engine that wrote them and that damaged files cost no more
 * than the damaged part. Most tests share one pattern: prepare the folder, either through an
 * engine or by writing the file by hand, then open an engine on it and read the store. NewEngine
 * points every engine of a test at the same folder, which Dispose removes afterwards.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Preferences;

// Unreadable files and entries write warnings to the process-wide console.
public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives each test a folder of its
    /// own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexel-prefs-" + Guid.NewGuid().ToString("N"));

    private Engine NewEngine()
        => new(new EngineSettings { Application = new ApplicationSettings { PersistentDataPath = _folder } });

    [Fact]
    public void ValuesSurviveAReloadWithTheirKinds()
    {
        // Save is not called here, so the values reach the file only because disposing the engine
        // writes them.
        using (Engine engine = NewEngine())
        {
            engine.Preferences.SetString("name", "Ada");
            engine.Preferences.SetInt("level", 3);
            engine.Preferences.SetFloat("volume", 0.35f);
            engine.Preferences.SetInt("gone", 1);
            engine.Preferences.DeleteKey("gone");
        }

        using Engine reloaded = NewEngine();
        PreferenceStore store = reloaded.Preferences;
        Assert.Equal("Ada", store.GetString("name"));
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal(0.35f, store.GetFloat("volume"));
        Assert.False(store.HasKey("gone"));
        // A key that holds a string is not converted: asking for an int gives the default.
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.False(File.Exists(store.FilePath + ".tmp"));
    }

    [Fact]
    public void UnreadableFileIsIgnored()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, PreferenceStore.FileName), "{ not json");

        using Engine engine = NewEngine();

        Assert.False(engine.Preferences.HasKey("x"));
        // The store must remain usable after the failed read, and saving replaces the broken text.
        engine.Preferences.SetInt("x", 1);
        engine.Preferences.Save();
        Assert.Contains("\"x\"", File.ReadAllText(engine.Preferences.FilePath));
    }

    /// <summary>
    /// The cases are an unknown type name, two values that do not fit their type, and a type that
    /// is not a string.
    /// </summary>
    [Theory]
    [InlineData("{ \"type\": \"text\", \"value\": 5 }")]
    [InlineData("{ \"type\": \"int\", \"value\": \"five\" }")]
    [InlineData("{ \"type\": \"float\", \"value\": \"not a number\" }")]
    [InlineData("{ \"type\": 3, \"value\": 1 }")]
    public void OneUnreadableEntryLeavesTheOthersReadable(string badEntry)
    {
        Directory.CreateDirectory(_folder);
        // The bad entry comes first, so a reader that stopped at it would lose the good one.
        File.WriteAllText(Path.Combine(_folder, PreferenceStore.FileName),
            $"{{ \"bad\": {badEntry}, \"good\": {{ \"type\": \"int\", \"value\": 7 }} }}");

        using Engine engine = NewEngine();

        Assert.Equal(7, engine.Preferences.GetInt("good"));
        Assert.False(engine.Preferences.HasKey("bad"));
    }

    [Fact]
    public void EngineWithoutSettingsUsesAPrivateFolderRemovedOnDispose()
    {
        string folder;
        using (var engine = new Engine())
        {
            // The path is taken while the engine is alive, to be checked once it is gone.
            folder = engine.Application.persistentDataPath;
            engine.Preferences.SetInt("x", 1);
            engine.Preferences.Save();
            Assert.True(File.Exists(engine.Preferences.FilePath));
        }

        Assert.False(Directory.Exists(folder));
    }

    public void Dispose()
    {
        // The last test never creates this folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }
}
