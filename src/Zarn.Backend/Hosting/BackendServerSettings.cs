namespace Zarn.Backend.Hosting;

/// <summary>
/// The stand-in's settings: the application id and environment it answers for, the session lifetime and every
/// input limit. The runnable reads them from a JSON file (same property names); the game passes its own.
/// </summary>
public sealed class BackendServerSettings
{
    /// <summary>The only application id a request may name in "X-QR-AppId".</summary>
    public string AppId { get; set; } = "zarn-backend";

    /// <summary>The environment of the function paths: "/{Env}-{name}".</summary>
    public string Env { get; set; } = "prod";

    /// <summary>The connection string; empty means the SQLite file the host is given as its default.</summary>
    public string Database { get; set; } = string.Empty;

    /// <summary>How long an API token lives after its login.</summary>
    public int SessionDays { get; set; } = 30;

    /// <summary>The body limit of a message route.</summary>
    public int MessageBodyBytes { get; set; } = 1 << 20;

    /// <summary>The body limit of a route that carries a file or an opaque blob.</summary>
    public int FileBodyBytes { get; set; } = 4 << 20;

    /// <summary>The body limit of the "events" push.</summary>
    public int EventsBodyBytes { get; set; } = 16 << 20;

    /// <summary>How long a volatile file lives after its last write, in seconds.</summary>
    public int VolatileSeconds { get; set; } = 24 * 60 * 60;

    /// <summary>The total size of a request's headers; Kestrel answers a larger one itself.</summary>
    public int HeaderBytes { get; set; } = 32 << 10;

    /// <summary>How deep maps and arrays may nest in a body.</summary>
    public int MaxDepth { get; set; } = 16;

    /// <summary>The entries of one list in a body (names, filters, entries, events).</summary>
    public int MaxListCount { get; set; } = 500;

    /// <summary>The events of one "events" batch.</summary>
    public int MaxEventsPerPush { get; set; } = 100_000;

    /// <summary>The characters of an id (profile, group, entry, journal).</summary>
    public int MaxIdLength { get; set; } = 128;

    /// <summary>The characters of a name (user, group, board, file).</summary>
    public int MaxNameLength { get; set; } = 256;

    /// <summary>The characters of any other text in a body.</summary>
    public int MaxTextLength { get; set; } = 16 << 10;

    /// <summary>The country code the geolocation stand-in answers every caller.</summary>
    public string GeoCountryCode { get; set; } = "FR";

    /// <summary>The words the profanity-filter stand-in masks.</summary>
    public List<string> ProfanityWords { get; set; } = ["darn", "heck", "blast"];

    /// <summary>The entries of one journal query's answer, and the mails of one pop.</summary>
    public int JournalPageSize { get; set; } = 100;

    /// <summary>The bytes of a group journal's payload, which must be JSON.</summary>
    public int GroupPayloadBytes { get; set; } = 64 << 10;

    /// <summary>The bytes of one mail's payload.</summary>
    public int MailPayloadBytes { get; set; } = 64 << 10;

    /// <summary>
    /// The profile the stand-in itself writes as: the one writer of the developers' news and the sender of the
    /// mail it issues ("penalty", "LeaderboardRank"). Registered at the first start, and never given a session.
    /// The game ships the same id in its configuration, the issuer it trusts.
    /// </summary>
    public string SystemIdentity { get; set; } = DefaultSystemIdentity;

    /// <summary>The system identity the game's configuration ships.</summary>
    public const string DefaultSystemIdentity = "5d0c3a8e-7f21-4b9a-8c63-2e9f1b47d0a5";

    /// <summary>The entries of one leaderboard listing, whatever count it asks for.</summary>
    public int LeaderboardPageSize { get; set; } = 100;

    /// <summary>A group takes a self-join only while it has fewer members than this.</summary>
    public int GroupMaxMembers { get; set; } = 50;

    /// <summary>The bytes of a group's, a member's or a profile's metadata.</summary>
    public int MetadataBytes { get; set; } = 64 << 10;

    /// <summary>The groups of one search's answer.</summary>
    public int GroupSearchResults { get; set; } = 100;

    /// <summary>How long a leader must have stayed away before a member may take the group over.</summary>
    public int LeaderAbsentHours { get; set; } = 72;

    /// <summary>Developers' switches: a self-join as leader by the player named "DebugClub".</summary>
    public bool DevMode { get; set; }

    /// <summary>The only application id a legacy request may name in "X-QR-AppId" (a GUID).</summary>
    public string LegacyAppId { get; set; } = "3c1f5a2e-8b47-4d6a-9e0f-7a2b9c4d1e63";

    /// <summary>The services the legacy application configuration lists; none by default.</summary>
    public List<LegacyServiceSetting> LegacyServices { get; set; } = [];

    /// <summary>The legacy configuration's cloud-save delay in milliseconds.</summary>
    public int LegacyCloudSaveDelay { get; set; } = 180_000;

    /// <summary>The legacy configuration's notification poll delay in milliseconds.</summary>
    public int LegacyNotifPollDelay { get; set; } = 60_000;

    /// <summary>
    /// The legacy login salt, the same as the game's setting; empty refuses every automatic login. A secret: set
    /// from the environment, never written in a settings file that is shipped.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string LegacyLoginSalt { get; set; } = string.Empty;

    /// <summary>A text file of known legacy profile ids, one a line, loaded at start; empty for none.</summary>
    public string LegacyProfilesFile { get; set; } = string.Empty;

    /// <summary>How long a legacy token lives after its automatic login.</summary>
    public int LegacyTokenHours { get; set; } = 24;

    /// <summary>The bytes of one uploaded legacy entity.</summary>
    public int LegacyEntityBytes { get; set; } = 1 << 20;

    /// <summary>The most scores one legacy board query answers.</summary>
    public int LegacyMaxQueryCount { get; set; } = 100;

    /// <summary>How long a stop waits for requests in flight before it drops them.</summary>
    public int StopSeconds { get; set; } = 5;
}

/// <summary>One service of the legacy application configuration: its name, version and base address.</summary>
public sealed class LegacyServiceSetting
{
    public string Name { get; set; } = string.Empty;

    public string Version { get; set; } = string.Empty;

    public string BaseUrl { get; set; } = string.Empty;

    public bool Available { get; set; } = true;
}
