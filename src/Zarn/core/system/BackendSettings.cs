using System.Text.Json.Serialization;

namespace Framework.Core;

/// <summary>How the game reaches the maker's backend.</summary>
public enum BackendHostingMode
{
    /// <summary>No backend: the online switch stays off. What a configuration without the section gives.</summary>
    Offline = 0,

    /// <summary>Host the stand-in in-process on <see cref="BackendSettings.Url"/>'s loopback port, or join it.</summary>
    Embedded = 1,

    /// <summary>Call the backend at <see cref="BackendSettings.Url"/>.</summary>
    External = 2,
}

/// <summary>
/// The "Backend" section of the configuration. Fields, so the configuration reader maps keys onto them by name.
/// <see cref="Database"/> may hold a password: it is never logged, and <see cref="ToString"/> names no value.
/// </summary>
public sealed class BackendSettings
{
    [JsonConverter(typeof(JsonStringEnumConverter<BackendHostingMode>))]
    public BackendHostingMode Mode = BackendHostingMode.Offline;

    /// <summary>The API's and the functions' address; its authority is the meta-API and functions host.</summary>
    public string Url = "http://127.0.0.1:5058/";

    /// <summary>The static-file host's address.</summary>
    public string StaticUrl = "http://127.0.0.1:5059/";

    /// <summary>The application id every request names.</summary>
    public string AppId = "zarn-backend";

    /// <summary>The environment of function paths ("/{Env}-{name}").</summary>
    public string Env = "prod";

    /// <summary>Whether the server-time service fetches the backend's time on its own, once a period.</summary>
    public bool AutoSynchronize;

    /// <summary>The period of those fetches in seconds; under 10 counts as 10.</summary>
    public int SynchronizationDelayInSeconds = 300;

    /// <summary>
    /// The hosted stand-in's connection string (the setting ZARN_BACKEND_DATABASE wins); empty means the SQLite
    /// file "backend/zarn-backend.db" in the data folder.
    /// </summary>
    public string Database = string.Empty;

    /// <summary>
    /// The backend's own profile: the one writer of the developers' news and the issuer of penalties and gifts. A
    /// hosted stand-in writes as it, and the game trusts it (the setting ZARN_MODERATION_IDENTITY wins).
    /// </summary>
    public string SystemIdentity = string.Empty;

    public override string ToString() => nameof(BackendSettings) + " " + Mode;
}
