using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// One legacy login: the profile id (a lower-case GUID), the token and its expiration in milliseconds since 1970
/// UTC. Wire form [profileId as a GUID, token, expirationTime]; the file keeps it the same way.
/// </summary>
public sealed class LoginInfo : IMessagePackable
{
    private const int Fields = 3;

    // How far ahead an expiration that cannot be a date is put.
    private static readonly TimeSpan UnreadableExpiration = TimeSpan.FromMinutes(100);

    public string? profileId;
    public string? token;
    public long expirationTime;
    public DateTime cachedExpiration = DateTime.MinValue;

    /// <summary>The expiration as a UTC date, parsed once.</summary>
    public DateTime Expiration
    {
        get
        {
            if (cachedExpiration != DateTime.MinValue) return cachedExpiration;
            Logger.Debug("Parsing expiration time: {0}", expirationTime);
            try
            {
                cachedExpiration = DateTime.UnixEpoch.AddMilliseconds(expirationTime);
            }
            catch (ArgumentOutOfRangeException e)
            {
                Logger.Error(e.Message);
                cachedExpiration = NetworkTime.DeviceUtcNow() + UnreadableExpiration;
            }
            return cachedExpiration;
        }
    }

    /// <summary>A copy of the three carried fields, for a job on another thread.</summary>
    public LoginInfo Snapshot() => new() { profileId = profileId, token = token, expirationTime = expirationTime };

    /// <exception cref="FormatException">A profile id that is not a GUID: it has no wire form.</exception>
    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Fields);
        if (profileId == null) writer.WriteNil();
        else if (Guid.TryParseExact(profileId, "D", out var guid)) PackerUtils.PackGuid(ref writer, guid);
        else throw new FormatException("The profile id is not a GUID");
        writer.Write(token);
        writer.Write(expirationTime);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) profileId = LegacyCoding.ReadGuidText(ref reader, profileId);
        if (count > 1) token = reader.ReadString();
        if (count > 2) expirationTime = reader.TryReadNil() ? 0 : reader.ReadInt64();
        LegacyCoding.SkipExtra(ref reader, count, Fields);
    }

    private static Quorbel.Logging.Logger Logger => Online.Logger;
}
