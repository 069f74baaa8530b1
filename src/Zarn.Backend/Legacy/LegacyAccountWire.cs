using MessagePack;

namespace Zarn.Backend.Legacy;

/// <summary>One credential of an automatic login: [domain, identifier, auth, password].</summary>
[MessagePackObject]
public sealed class LegacyDomainCredentialsWire
{
    [Key(0)] public string? Domain { get; set; }

    [Key(1)] public string? Identifier { get; set; }

    [Key(2)] public string? Auth { get; set; }

    [Key(3)] public string? Password { get; set; }
}

/// <summary>An automatic login: [appId as a GUID, appVersion, nil, credentials].</summary>
[MessagePackObject]
public sealed class LegacyAutoCredentialsWire
{
    [Key(0)] public long[]? AppId { get; set; }

    [Key(1)] public string? AppVersion { get; set; }

    [Key(3)] public List<LegacyDomainCredentialsWire>? Credentials { get; set; }
}

/// <summary>A login: [profileId as a GUID, token, expirationTime].</summary>
[MessagePackObject]
public sealed class LegacyLoginInfoWire
{
    [Key(0)] public long[]? ProfileId { get; set; }

    [Key(1)] public string? Token { get; set; }

    [Key(2)] public long ExpirationTime { get; set; }
}

/// <summary>An index entry: [category, name, tags].</summary>
[MessagePackObject]
public sealed class LegacyIndexEntryWire
{
    [Key(0)] public string? Category { get; set; }

    [Key(1)] public string? Name { get; set; }

    [Key(2)] public List<string?>? Tags { get; set; }
}

/// <summary>The names of a presence ping or query: [names].</summary>
[MessagePackObject]
public sealed class LegacyPresenceQueryWire
{
    [Key(0)] public List<string?>? Names { get; set; }
}

/// <summary>One name's last ping: [name, lastPing or nil].</summary>
[MessagePackObject]
public sealed class LegacyPresenceEntryWire
{
    [Key(0)] public string? Name { get; set; }

    [Key(1)] public long? LastPing { get; set; }
}

/// <summary>The answer of a ping or a query: [name, entries].</summary>
[MessagePackObject]
public sealed class LegacyPresencePackWire
{
    [Key(0)] public string? Name { get; set; }

    [Key(1)] public List<LegacyPresenceEntryWire> Entries { get; set; } = [];
}

/// <summary>The envelope of the legacy micro-services: [status, errorCode, message, data].</summary>
[MessagePackObject]
public sealed class LegacyMicroServiceResponse<T>
{
    [Key(0)] public int? Status { get; set; } = 200;

    [Key(1)] public long? ErrorCode { get; set; }

    [Key(2)] public string? Message { get; set; }

    [Key(3)] public T? Data { get; set; }
}
