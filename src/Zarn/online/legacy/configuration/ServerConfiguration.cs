using System.Globalization;
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// The endpoint table: service keys and their addresses, searched from the front. Received entries come first
/// and the defaults of the current environment fill the gaps. Wire form (read only) [applicationId as a GUID,
/// timeMillis, endpoints, cloudSyncDelay].
/// </summary>
public sealed class ServerConfiguration : IMessagePackable
{
    // The default table's keys and paths, in order; "storage" is under the application's own id.
    private static readonly (string Key, string Path)[] DefaultPaths =
    [
        ("user", "/user"), ("users", "/user"), ("notifications", "/notifications"), ("events", "/events"),
        ("storage", "/application/{0}/storage"), ("leaderboards", "/leaderboards"), ("text-storage", "/storage/text"),
        ("byte-storage", "/storage"), ("async-matchmaking", "/matchmaking/async"),
        ("vandrel-players", "/vandrel/players"),
        ("account", "/account"), ("player-group", "/player-group/v1"), ("timeline", "/timeline/v1"),
    ];

    public List<ServiceDefinition> endpoints = new();
    public string? applicationId;
    public long timeMillis;
    public string? time;
    public int cloudSyncDelay = 10_000;
    public int configRefreshDelay;
    private OnlineClockSnapshot? clockSnapshot;

    public OnlineClockSnapshot? ClockSnapshot => clockSnapshot;

    /// <summary>The server's time: from its milliseconds when above 0, else from its text, else none.</summary>
    public DateTime? ConfigurationTime
    {
        get
        {
            if (timeMillis > 0) return PackerUtils.EPOCH_DATETIME.AddMilliseconds(timeMillis);
            if (time != null && DateTime.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal,
                    out var parsed))
            {
                return parsed;
            }
            return null;
        }
    }

    /// <summary>A table of the current environment's default endpoints.</summary>
    public static ServerConfiguration Defaults()
    {
        var configuration = new ServerConfiguration();
        AddDefaultEndpoints(configuration.endpoints);
        return configuration;
    }

    /// <summary>Appends the default endpoints, on the production endpoint host for prod, the development one
    /// otherwise.</summary>
    public static void AddDefaultEndpoints(List<ServiceDefinition> endpoints)
    {
        string api = OnlineBehaviour.Endpoints.EndpointApi(ServiceConfigService.Environment);
        string appId = OnlineBehaviour.Instance?.applicationId ?? string.Empty;
        foreach (var (key, path) in DefaultPaths)
        {
            endpoints.Add(new ServiceDefinition(key, api + string.Format(CultureInfo.InvariantCulture, path, appId)));
        }
    }

    public string? GetEndpointUrl(string name) => Find(name)?.endpoint;

    /// <summary>The entry of the name and version ("name-version") first, else the entry of the name alone.</summary>
    public string? GetServiceUrl(string name, string? version)
    {
        if (version != null && Find(name + "-" + version) is { } versioned) return versioned.endpoint;
        return Find(name)?.endpoint;
    }

    /// <summary>Pairs the configuration's time with the local real time, when it has one.</summary>
    public void GenerateClockSnapshot()
    {
        if (ConfigurationTime is not { } serverTime) return;
        clockSnapshot = new OnlineClockSnapshot
        {
            serverUtcTime = serverTime.ToUniversalTime(), LocalUptime = (long)(Vexel.Time.realtimeSinceStartup * 1000.0),
        };
    }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(4);
        LegacyCoding.WriteGuidText(ref writer, applicationId);
        writer.Write(timeMillis);
        PackerUtils.PackArray(ref writer, options, endpoints);
        writer.Write(cloudSyncDelay);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) applicationId = LegacyCoding.ReadGuidText(ref reader, applicationId);
        if (count > 1) timeMillis = reader.ReadInt64();
        if (count > 2)
        {
            endpoints = reader.TryReadNil() ? new() : PackerUtils.UnpackArray<ServiceDefinition>(ref reader, null);
        }
        if (count > 3) cloudSyncDelay = reader.ReadInt32();
        LegacyCoding.SkipExtra(ref reader, count, 4);
        AddDefaultEndpoints(endpoints);
    }

    private ServiceDefinition? Find(string service)
    {
        foreach (var entry in endpoints)
        {
            if (entry.service == service) return entry;
        }
        return null;
    }
}
