using MessagePack;
using Quorbel.Save;

namespace Online.Legacy;

/// <summary>
/// The identity the identity file keeps: the last login, written as [lastLoginInfo]. The social ids live in
/// memory only.
/// </summary>
public sealed class OnlineSaveBundle : SaveBundle
{
    public LoginInfo lastLoginInfo = new();
    public Dictionary<string, string> socialIds = new();

    public Dictionary<string, string> GetSocialIds() => socialIds;

    /// <exception cref="FormatException">A profile id that is not a GUID.</exception>
    public override void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(1);
        lastLoginInfo.PackToMessage(ref writer, options);
    }

    public override void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0)
        {
            if (reader.TryReadNil()) lastLoginInfo = new LoginInfo();
            else lastLoginInfo.UnpackFromMessage(ref reader);
        }
        LegacyCoding.SkipExtra(ref reader, count, 1);
    }
}
