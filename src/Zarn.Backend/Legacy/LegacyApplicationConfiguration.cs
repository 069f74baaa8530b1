using MessagePack;

namespace Zarn.Backend.Legacy;

/// <summary>One service of the legacy application configuration: [Name, Version, BaseUrl, Available].</summary>
[MessagePackObject]
public sealed class LegacyServiceWire
{
    [Key(0)] public string? Name { get; set; }

    [Key(1)] public string? Version { get; set; }

    [Key(2)] public string? BaseUrl { get; set; }

    [Key(3)] public bool Available { get; set; }
}

/// <summary>The legacy application configuration: [AppId, Services, CloudSaveDelay, NotifPollDelay].</summary>
[MessagePackObject]
public sealed class LegacyApplicationConfiguration
{
    [Key(0)] public string? AppId { get; set; }

    [Key(1)] public List<LegacyServiceWire> Services { get; set; } = [];

    [Key(2)] public int CloudSaveDelay { get; set; }

    [Key(3)] public int NotifPollDelay { get; set; }
}

/// <summary>The envelope of the configured legacy services: [successful, code, message, data].</summary>
[MessagePackObject]
public sealed class LegacyServerResponse<T>
{
    [Key(0)] public bool Successful { get; set; } = true;

    [Key(1)] public long Code { get; set; }

    [Key(2)] public string? Message { get; set; }

    [Key(3)] public T? Data { get; set; }
}
