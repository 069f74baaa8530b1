/*
 * Boots the framework core against a temporary folder and checks its configuration, data bindings,
 * online settings, content paths and secrets. The constructor points the static managers at that
 * folder and empties the recording lists, and Dispose puts the changed static state back. Most
 * tests go through Boot, which writes the configuration file and runs the start sequence. Online
 * settings reach the core either from a local config.json written before Boot or from a simulated
 * download handed to it afterwards. The secret tests need no boot and call SecretSettings.Apply
 * directly.
 */
using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.Save;
using QuorData;
using Vexel;
using Zarn.App;
using Zarn.Tests.data.fixtures;

namespace Zarn.Tests.core.system;

/// <summary>
/// Gives RecordingDataManager a closed generic base of its own, so static fields in that base are
/// not shared with SecondDataManager.
/// </summary>
public sealed class SampleRecord : GameData
{
}

public sealed class SecondRecord : GameData
{
}

/// <summary>Records the files a binding hands to it.</summary>
public sealed class RecordingDataManager : GameDataManager<SampleRecord>
{
    public static readonly List<string> Added = new();

    public RecordingDataManager()
        : base("Recording", "Data/Default.qrd")
    {
    }

    /// <summary>
    /// Hides the base method of the same name: a call through this type only lands in Added, while
    /// a call through the base class does not come here.
    /// </summary>
    public static new void AddDataFile(string streamingAssetFilePath) => Added.Add(streamingAssetFilePath);
}

public sealed class SecondDataManager : GameDataManager<SecondRecord>
{
    public static readonly List<string> Added = new();

    public SecondDataManager()
        : base("Second", "Data/Default.qrd")
    {
    }

    public static new void AddDataFile(string streamingAssetFilePath) => Added.Add(streamingAssetFilePath);
}

/// <summary>Has the right static method but is no data manager, so a binding must not call it.</summary>
public static class NotADataManager
{
    public static readonly List<string> Added = new();

    public static void AddDataFile(string streamingAssetFilePath) => Added.Add(streamingAssetFilePath);
}

public sealed partial class SystemCoreTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests from sharing a folder, since each test gets its own instance.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarn-core-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host = new();
    private readonly RecordingConsoleSink _sink;
    /// <summary>
    /// Field initializers run before the constructor body, so this and the logic type source hold
    /// the values from before the setup replaces them.
    /// </summary>
    private readonly string _previousContentPath = PatchManager.ContentPath;
    private readonly Func<IEnumerable<Type>> _previousLogicTypes = GameLogicProvider.TypeSource;

    public SystemCoreTests()
    {
        _sink = _host.Console;
        // NotADataManager is offered on purpose, so the registry itself has to turn it down.
        SystemCore.DataManagers = DataManagerRegistry.FromTypes(
            typeof(RecordingDataManager), typeof(SecondDataManager), typeof(NotADataManager));
        // Drops any existing instance before the paths change, so the tests do not meet one set up
        // with other folders.
        PatchManager.Release();
        Directory.CreateDirectory(Path.Combine(_root, "content"));
        AssetManager.Configure(Path.Combine(_root, "content"), Path.Combine(_root, "persistent"));
        PatchManager.ContentPath = Path.Combine(_root, "persistent", "patch");
        // These lists are static and would otherwise carry entries over from an earlier test.
        RecordingDataManager.Added.Clear();
        SecondDataManager.Added.Clear();
        NotADataManager.Added.Clear();
    }

    public void Dispose()
    {
        _host.Dispose();
        PatchManager.Release();
        PatchManager.ContentPath = _previousContentPath;
        GameLogicProvider.Reset();
        GameLogicProvider.TypeSource = _previousLogicTypes;
        // Deleted last, after the host and the managers that use the folder have been let go.
        Directory.Delete(_root, recursive: true);
    }

    private void WriteContent(string name, string text) =>
        File.WriteAllText(Path.Combine(_root, "content", name), text);

    /// <summary>
    /// The setup creates only the content folder, so the patch folder has to be made here first.
    /// Call this before Boot when the core should find the file at startup.
    /// </summary>
    private void WriteOnlineConfig(string text)
    {
        Directory.CreateDirectory(PatchManager.ContentPath);
        File.WriteAllText(Path.Combine(PatchManager.ContentPath, "config.json"), text);
    }

    /// <summary>
    /// The order matters: the file must exist before LoadConfig reads it, and MainObject must be
    /// set on the loaded configuration before InitializeFramework, which throws without it.
    /// </summary>
    private SystemCore Boot(string conf)
    {
        WriteContent("corvantVexel.conf", conf);
        var core = SystemCore.Instantiate();
        SystemCore.LoadConfig("corvantVexel.conf");
        SystemCore.config.MainObject = new GameObject("Main");
        core.InitializeFramework();
        return core;
    }

    [Fact]
    public void InitializationBindsDataFilesOnlyToKnownDataManagers()
    {
        WriteOnlineConfig(SampleOnlineConfig);
        var core = Boot(SampleConf);
        // Boot stops short of this step, so tests that look at core.Patch have to call it
        // themselves.
        core.InitializePatch(new[] { ".qrd", ".qrw", ".protqrd", ".protqrw" });

        // A manager's own constructor binds its default file too; only the configured ones matter here.
        Assert.Equal(new[] { "Data/A", "Data/B", "Data/C" },
            new RecordingDataManager().GetDataFilesURI(_root)!.Where(f => f != "Data/Default"));
        // Files come back without their extension: "Data/D.qrd" in the configuration is listed as
        // "Data/D", and the default file is filtered out in the same form.
        Assert.Equal(new[] { "Data/D" },
            new SecondDataManager().GetDataFilesURI(_root)!.Where(f => f != "Data/Default"));
        Assert.Empty(NotADataManager.Added);
        // A missing type and a type that is no data manager give the same message, in the order of
        // the bindings.
        Assert.Equal(
            new[]
            {
                "Could not load type: No.Such.Manager",
                "Could not load type: Zarn.Tests.core.system.NotADataManager",
            },
            _sink.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message));
        Assert.Equal(120f, core.onlineConfigUpdateDelaySec);
        Assert.Equal(new System.Numerics.Vector2(1280, 720.5f), SystemCore.config.UIProjectScreenSize);
        Assert.Equal("cyan", Log.CategoryMap["SystemCore"].Color);
        // The updater sits on the object that Boot assigned as MainObject.
        Assert.Equal("Main", SystemCore.Updater!.gameObject.name);
        Assert.Same(PatchManager.Instance, core.Patch);
        Assert.False(core.Patch!.Enabled); // no "Config/patch.config": patching stays off
        Assert.Contains("System.IO", SystemCore.config.CompilerExcludedNamespaces);
        Assert.True(Framework.QuorScript.ScriptCompilerSettings.IsNameSpaceExcluded("System.IO"));
    }

    [Fact]
    public void WithoutOnlineConfigLookupsGiveTheirDefaultsSilently()
    {
        var core = Boot("{}");
        Assert.Equal(300f, core.onlineConfigUpdateDelaySec);
        // The fallback passed by the caller is returned when the tree is absent, whereas the
        // dictionary lookup answers with null.
        Assert.Equal(300f, SystemCore.GetOnlineConfigProperty("system/onlineConfigUpdateDelay", 300f));
        Assert.Null(SystemCore.GetOnlineConfigDictionary<int>("system/tracking"));
        Assert.Empty(_sink.Lines);
        Assert.Equal(new System.Numerics.Vector2(1024, 760), SystemCore.config.UIProjectScreenSize);
    }

    [Fact]
    public void AnUnreadableOnlineConfigLeavesTheTreeAbsentWithAWarning()
    {
        WriteOnlineConfig("{}");
        string file = Path.Combine(PatchManager.ContentPath, "config.json");
        File.Delete(file);
        // A folder with the file's name makes the read fail while the path still exists. The
        // earlier write serves to create the parent folder.
        Directory.CreateDirectory(file);
        Boot("{}");
        Assert.Null(SystemCore.onlineConfig);
        // Single also fails if there is more than one line, so the warning must be the only
        // output.
        var warning = _sink.Lines.Single();
        Assert.Equal(LogKind.Warning, warning.Kind);
        Assert.StartsWith(
            "<color=white>[SystemCore]</color> : Could not file local copy of config.json from Exception:\n",
            warning.Message);
        Assert.Equal(new System.Numerics.Vector2(1024, 760), SystemCore.config.UIProjectScreenSize);
    }

    [Fact]
    public void AnArrayAtTheTopLevelLeavesTheTreeAbsentWithoutAWarning()
    {
        // Valid JSON that is not an object. Unlike the unreadable file, it is dropped without a
        // message.
        WriteOnlineConfig("[1, 2]");
        Boot("{}");
        Assert.Null(SystemCore.onlineConfig);
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void MissingMainObjectEndsInitialization()
    {
        // Repeats Boot's steps but leaves MainObject unset, which is the case under test.
        WriteContent("corvantVexel.conf", "{}");
        var core = SystemCore.Instantiate();
        SystemCore.LoadConfig("corvantVexel.conf");
        var error = Assert.Throws<InvalidOperationException>(core.InitializeFramework);
        Assert.Equal("Failed to find Main game object", error.Message);
    }

    [Fact]
    public void DownloadedConfigurationReplacesTheTreeAndTheLocalCopy()
    {
        var core = Boot("{}");
        int updates = 0;
        core.onOnlineConfigUpdate += () => updates++;
        // The failed download carries good content, so only its error flag can be the reason for
        // ignoring it. The single update counted below must come from the second call.
        var failed = Downloaded(System.Text.Encoding.UTF8.GetBytes(SampleOnlineConfig));
        failed.HasError = true;
        core.OnOnlineConfigReceived(failed);
        core.OnOnlineConfigReceived(Downloaded(System.Text.Encoding.UTF8.GetBytes(SampleOnlineConfig)));
        Assert.Equal(1, updates);
        Assert.Equal(120f, core.onlineConfigUpdateDelaySec);
        Assert.Equal(new Dictionary<string, int> { ["enabled"] = 1 },
            SystemCore.GetOnlineConfigDictionary<int>("system/tracking"));
        // Nothing wrote this file before, so it must have come from the accepted download.
        Assert.True(File.Exists(Path.Combine(PatchManager.ContentPath, "config.json")));
    }

    /// <summary>A finished download of one in-memory file, as the download manager hands it to its callback.</summary>
    private static Framework.Download.DownloadResult Downloaded(byte[] content)
    {
        var result = new Framework.Download.DownloadResult(Array.Empty<Framework.Download.FileRequest>());
        result.OnFileDownloadFinished(new Framework.Download.DownloadFileResult { Content = content });
        return result;
    }

    /// <summary>
    /// The rows fail at different depths: cut-off text, a wrong top-level type, an invalid byte
    /// 0xFF, and escapes for half a surrogate pair. The escape rows are plain ASCII bytes, so they
    /// fail only once the escape is decoded.
    /// </summary>
    public static TheoryData<string, byte[]> UnparsableDownloads => new()
    {
        { "not JSON", "{ \"system\": "u8.ToArray() },
        { "not an object", "[1, 2]"u8.ToArray() },
        { "bad UTF-8", [(byte)'{', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'1', (byte)'}'] },
        { "lone surrogate escape", "{ \"a\": \"\\uD800\" }"u8.ToArray() },
        { "lone surrogate in a name", "{ \"\\uDC00\": 1 }"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnparsableDownloads))]
    public void UnparsableDownloadedConfigurationChangesNothing(string name, byte[] bytes)
    {
        var core = Boot("{}");
        // A good download comes first, so there is both a tree and a local copy that a bad one
        // could damage.
        core.OnOnlineConfigReceived(Downloaded(System.Text.Encoding.UTF8.GetBytes(SampleOnlineConfig)));
        string path = Path.Combine(PatchManager.ContentPath, "config.json");
        byte[] before = File.ReadAllBytes(path);
        core.OnOnlineConfigReceived(Downloaded(bytes));

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(new Dictionary<string, int> { ["enabled"] = 1 },
            SystemCore.GetOnlineConfigDictionary<int>("system/tracking"));
        // A rejected download must not leave a temporary file beside the real one.
        Assert.False(File.Exists(path + ".tmp"), name);
    }

    /// <summary>
    /// Paths are judged after resolving dots: "patch/sub/../Data/B.qrd" stays under patch and is
    /// accepted, while "patch/../save.dat" ends up outside it and is refused. "Data/A.qrd" fails
    /// because it does not lie under patch.
    /// </summary>
    [Theory]
    [InlineData("patch/Data/A.qrd", true)]
    [InlineData("patch/sub/../Data/B.qrd", true)]
    [InlineData("patch/ui.vexel3d#logo.png", true)]
    [InlineData("Data/A.qrd", false)]
    [InlineData("patch/../save.dat", false)]
    [InlineData("../outside.qrd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void ContentIndexPathsMustStayInsideTheContentFolder(string path, bool accepted)
    {
        var core = Boot("{}");
        // The asset manager must exist before the update, as it is where accepted paths are
        // registered and then looked up.
        var assets = AssetManager.Instantiate();
        var index = new AssetIndex();
        index.Assets["id"] = path;
        core.UpdateAssetManagerPaths(index);
        var registered = assets.GetAssetPath("id");
        Assert.Equal(accepted, registered != null);
        if (registered != null)
        {
            // For a bundle the source is the part after "#", here "logo.png". For a plain file the
            // path is joined as written, so a "sub/.." inside it remains in the expected address.
            string expected = registered.Origin == AssetOrigin.AssetBundle
                ? "logo.png"
                : "file:///" + Path.Combine(AssetManager.PersistentPath, path);
            Assert.Equal(expected, registered.Source);
        }
    }

    [Fact]
    public void SecretsComeFromSettingsAndTheRecordPrintsNoneOfThem()
    {
        var config = new SystemConfiguration();
        var settings = new Dictionary<string, string>
        {
            [SecretSettings.CrashReporterAppSecretKey] = "s3cr3t",
            [SecretSettings.AttributionSecretKey] = "1, 2, 3, 4, 5",
            [SecretSettings.SavePassPhraseComplementsKey] = "alpha;beta",
        };
        SecretSettings.Apply(config, key => settings.GetValueOrDefault(key));
        Assert.Equal("s3cr3t", config.crashReporterAppSecret);
        // Checks the first and last of the five numbers, which shows that "1, 2, 3, 4, 5" is split
        // in order and that spaces are tolerated.
        Assert.Equal((1L, 5L), (config.attributionSecretId, config.attributionSecretInfo4));
        Assert.Equal(new[] { "alpha", "beta" }, config.SavePassPhraseComplements);
        Assert.DoesNotContain("s3cr3t", config.ToString());
        // Too few parts and a part that is not a number; the resulting error must not quote the
        // text.
        settings[SecretSettings.AttributionSecretKey] = "1,x";
        var error = Assert.Throws<FormatException>(
            () => SecretSettings.Apply(config, key => settings.GetValueOrDefault(key)));
        Assert.DoesNotContain("1,x", error.Message);
    }

    [Fact]
    public void ThePlatformSettingsNameThePluginTheFixtureAndTheOutsideServices()
    {
        var config = new SystemConfiguration();
        var settings = new Dictionary<string, string>
        {
            [SecretSettings.NativePluginClassKey] = "org.example.Plugin",
            [SecretSettings.PlayGamesFixtureKey] = "/tmp/fixture.json",
            [SecretSettings.GeolocationUrlKey] = "http://127.0.0.1:9/geo/",
        };
        SecretSettings.Apply(config, key => settings.GetValueOrDefault(key));
        // The geolocation address loses its trailing slash, and the filter address, which has not
        // been set yet, reads as an empty string.
        Assert.Equal(("org.example.Plugin", "/tmp/fixture.json", "http://127.0.0.1:9/geo", ""),
            (config.NativePluginClass, config.PlayGamesFixture, config.GeolocationServiceUrl,
                config.ProfanityFilterServiceUrl));

        // An ftp address is refused for this service, and the message must not reveal the host.
        settings[SecretSettings.ProfanityFilterUrlKey] = "ftp://filter.invalid/x";
        var error = Assert.Throws<FormatException>(
            () => SecretSettings.Apply(config, key => settings.GetValueOrDefault(key)));
        Assert.DoesNotContain("filter.invalid", error.Message);
    }

    [Fact]
    public void TheLegacySecretsComeFromSettingsAreNeverWrittenAndMissingOnesStayUnset()
    {
        var config = new SystemConfiguration();
        var settings = new Dictionary<string, string>
        {
            [SecretSettings.LegacyLoginSaltKey] = "Salt0000011",
            [SecretSettings.LegacyIdentityPassPhraseKey] = "PassPhrase0000000020",
        };
        SecretSettings.Apply(config, key => settings.GetValueOrDefault(key));

        // The registration password was not supplied, so it stays null instead of becoming an
        // empty string.
        Assert.Equal(("Salt0000011", null, "PassPhrase0000000020"),
            (config.Online.LoginSalt, config.Online.RegistrationPassword, config.Online.IdentityPassPhrase));
        // Fields are included explicitly, so a secret kept in a public field would show up here
        // unless it is excluded from writing.
        string written = System.Text.Json.JsonSerializer.Serialize(config.Online,
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        Assert.DoesNotContain("Salt0000011", written);
        Assert.DoesNotContain("PassPhrase0000000020", written);
        // Checks for the bare word "Salt", so neither the value nor a member name containing it
        // may be printed.
        Assert.DoesNotContain("Salt", config.Online.ToString());
    }

    /// <summary>
    /// The accepted "Salt0000011" has 11 characters. The first two rows have 10 and 12, and the
    /// last two have 11 but contain a hyphen and a non-ASCII letter.
    /// </summary>
    [Theory]
    [InlineData("Salt000001")]
    [InlineData("Salt0000012X")]
    [InlineData("Salt-000011")]
    [InlineData("Sält0000011")]
    public void ALegacySaltOfAnotherLengthOrAlphabetIsRefusedUnquoted(string salt)
    {
        var error = Assert.Throws<FormatException>(() => SecretSettings.Apply(new SystemConfiguration(),
            key => key == SecretSettings.LegacyLoginSaltKey ? salt : null));

        Assert.DoesNotContain(salt, error.Message);
        // The message names the setting's key, so the faulty entry can be found without showing
        // its value.
        Assert.Contains(SecretSettings.LegacyLoginSaltKey, error.Message);
    }
}
