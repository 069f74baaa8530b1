using System.Numerics;
using System.Text.Json.Serialization;
using Framework.Save;

namespace Framework.Core;

/// <summary>
/// The framework configuration read from "corvantVexel.conf". Secret fields are filled from settings at
/// start-up (<see cref="SecretSettings"/>) and are never printed: <see cref="ToString"/> names no value.
/// </summary>
public sealed class SystemConfiguration
{
    public string onlineId = string.Empty;
    public string gcmProjectNumber = string.Empty;
    public string analyticsId = string.Empty;
    public string attributionId = string.Empty;
    public long attributionSecretId;
    public long attributionSecretInfo1;
    public long attributionSecretInfo2;
    public long attributionSecretInfo3;
    public long attributionSecretInfo4;
    public string attributionRevenueEventId = string.Empty;
    public string pushAppId = string.Empty;
    public string facebookAppId = string.Empty;
    public string crashReporterAppId = string.Empty;
    public string crashReporterAppSecret = string.Empty;

    [JsonConverter(typeof(Vector2JsonConverter))]
    public Vector2 UIProjectScreenSize = new(1024, 760);

    public string UITemplateDirectory = string.Empty;
    public string UIDefaultFont = string.Empty;
    /// <summary>The font paths the localization font tester tries, in order.</summary>
    public List<string> LocalizationTestFonts = new();
    public List<string> CompilerExcludedNamespaces = new();
    public List<string> CompilerExcludedAssemblies = new();
    public List<QrdBinding> QrdBindings = new();
    public string AssetServerUrl = string.Empty;
    public List<LogParameters> LogConfig = new();
    public SaveSystemParameters SaveParameters = new();
    /// <summary>Engine objects: never read from the file; the application shell sets them.</summary>
    [JsonIgnore] public Vexel.GameObject? MainObject;
    [JsonIgnore] public Vexel.GameObject? UIRoot;
    [JsonIgnore] public Vexel.Camera? UICamera;
    [JsonIgnore] public Vexel.Camera? UICamera3D;

    public List<string> SavePassPhraseComplements = new();
    /// <summary>Save-file key salts: only from settings, never from the configuration file.</summary>
    [JsonIgnore] public byte[]? SaveSalt;
    [JsonIgnore] public byte[]? CipherDefaultSalt;
    public List<string> MinorReporterErrors = new();

    /// <summary>How the game reaches the relay: hosting mode, endpoint, application id, regions.</summary>
    public Zarn.Relay.RelaySettings Relay = new();

    /// <summary>How the game reaches the maker's backend: hosting mode, address, application id, environment.</summary>
    public BackendSettings Backend = new();

    /// <summary>The legacy backend client's application id, switches, hosts and scheme.</summary>
    public LegacySettings Online = new();

    /// <summary>Settings, never read from the file: the content-package storage and the browser page check.</summary>
    [JsonIgnore] public string StorageEndpoint = SecretSettings.DefaultStorageEndpoint;
    [JsonIgnore] public string UnsupportedBrowserPage = string.Empty;
    /// <summary>The public key that signs content packages; none leaves patching off.</summary>
    [JsonIgnore] public string? ContentPublicKey;
    /// <summary>The host name that marks profile-picture addresses; empty marks none.</summary>
    [JsonIgnore] public string ProfilePictureHost = string.Empty;
    /// <summary>The media storage's base address, which names cached media pictures.</summary>
    [JsonIgnore] public string MediaBaseUrl = "http://127.0.0.1:8600/media/";

    /// <summary>Settings, never read from the file: the Play Games stand-in's fixture file (empty: signed out).</summary>
    [JsonIgnore] public string PlayGamesFixture = string.Empty;
    /// <summary>The Facebook stand-in's fixture file: the one beside the program, if any (none: an account nobody is
    /// signed in to).</summary>
    [JsonIgnore] public string FacebookFixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "facebook.json");
    /// <summary>The application's Facebook story namespace, which names story posts.</summary>
    [JsonIgnore] public string FacebookStoryNamespace = "zarngame";
    /// <summary>The attribution stand-in's fixture file: the attribution it reports (empty: none).</summary>
    [JsonIgnore] public string AttributionFixture = string.Empty;
    /// <summary>The class of the native plug-in that gives the advertising id.</summary>
    [JsonIgnore] public string NativePluginClass = "com.quorbel.corvant.deviceinfo.DeviceInfo";
    /// <summary>The geolocation service's base address; empty: the backend's own stand-in of it.</summary>
    [JsonIgnore] public string GeolocationServiceUrl = string.Empty;
    /// <summary>The profanity filter's base address; empty: the backend's own stand-in of it.</summary>
    [JsonIgnore] public string ProfanityFilterServiceUrl = string.Empty;

    /// <summary>Names the record without any of its values, so that no secret reaches a log.</summary>
    public override string ToString() => nameof(SystemConfiguration);
}
