using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>The body of an automatic login: [appId as a GUID, appVersion, nil, credentials].</summary>
public sealed class AutoCredentials : IMessagePackable
{
    private const int Fields = 4;

    public string? appId;
    public string? appVersion;
    public List<DomainCredentials> domainsCredentials = new();

    public AutoCredentials()
    {
    }

    public AutoCredentials(string? appId, string appVersion)
    {
        this.appId = appId;
        this.appVersion = appVersion;
    }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Fields);
        LegacyCoding.WriteGuidText(ref writer, appId);
        writer.Write(appVersion);
        writer.WriteNil();
        PackerUtils.PackArray(ref writer, options, domainsCredentials);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) appId = LegacyCoding.ReadGuidText(ref reader, appId);
        if (count > 1) appVersion = reader.ReadString();
        if (count > 2) reader.Skip();
        if (count > 3)
        {
            if (reader.TryReadNil()) domainsCredentials.Clear();
            else PackerUtils.UnpackArray(ref reader, domainsCredentials);
        }
        LegacyCoding.SkipExtra(ref reader, count, Fields);
    }
}
