/*
 * Carries a player profile to and from the legacy service as a MessagePack array in which position
 * alone identifies a field. LoginService fills one for a registration or an update and takes only
 * profileId from a registration's answer. PackToMessage and UnpackFromMessage must therefore keep
 * the same order, and a new field belongs at the end of both. The private helpers handle the
 * values that are not plain: the id and the two text lists.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// A legacy player profile: the body of a registration and of a profile update, and the answer of a
/// registration. Sixteen positions: profileId, email, password, facebookId, googleId, gameCenterId, deviceId,
/// deviceIds, appIds, appId, pictureUrl, username, advertisingIdentifier, underAge, strange, cheater.
/// </summary>
public sealed class UserProfile : IMessagePackable
{
    /// <summary>
    /// Must equal the number of values PackToMessage writes, or a reader takes the following data
    /// for part of this array. Unpacking also uses it as the point where unknown positions begin.
    /// </summary>
    private const int Fields = 16;

    public string? profileId;
    public string? email;
    public string? password;
    public string? facebookId;
    public string? googleId;
    public string? gameCenterId;
    public string? deviceId;
    public List<string>? deviceIds;
    public List<string>? appIds;
    public string? appId;
    public string? pictureUrl;
    public string? username;
    public string? advertisingIdentifier;
    public bool underAge;
    public bool strange;
    public bool cheater;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Fields);
        // A registration has no id yet, so null or empty goes as nil and the position stays
        // occupied.
        if (string.IsNullOrEmpty(profileId)) writer.WriteNil();
        else LegacyCoding.WriteGuidText(ref writer, profileId);
        writer.Write(email);
        writer.Write(password);
        writer.Write(facebookId);
        writer.Write(googleId);
        writer.Write(gameCenterId);
        writer.Write(deviceId);
        // Packing changes the object here: a null deviceIds becomes an empty list and stays one,
        // while a null appIds is left null.
        deviceIds ??= new List<string>();
        WriteStrings(ref writer, deviceIds);
        // The client never fills it: an absent list goes as an empty one, as the device ids do.
        WriteStrings(ref writer, appIds ?? []);
        writer.Write(appId);
        writer.Write(pictureUrl);
        writer.Write(username);
        writer.Write(advertisingIdentifier);
        writer.Write(underAge);
        writer.Write(strange);
        writer.Write(cheater);
    }

    /// <summary>
    /// Reads as many positions as the array has: with a count of 10, appId is the last one read and
    /// pictureUrl onward keep their values. A nil text overwrites its field with null, whereas a
    /// nil or empty list keeps the current one.
    /// </summary>
    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) ReadProfileId(ref reader);
        if (count > 1) email = reader.ReadString();
        if (count > 2) password = reader.ReadString();
        if (count > 3) facebookId = reader.ReadString();
        if (count > 4) googleId = reader.ReadString();
        if (count > 5) gameCenterId = reader.ReadString();
        if (count > 6) deviceId = reader.ReadString();
        if (count > 7) deviceIds = ReadStrings(ref reader, deviceIds);
        if (count > 8) appIds = ReadStrings(ref reader, appIds);
        if (count > 9) appId = reader.ReadString();
        if (count > 10) pictureUrl = reader.ReadString();
        if (count > 11) username = reader.ReadString();
        if (count > 12) advertisingIdentifier = reader.ReadString();
        // The three flags need real booleans: ReadBoolean throws on nil, unlike ReadString.
        if (count > 13) underAge = reader.ReadBoolean();
        if (count > 14) strange = reader.ReadBoolean();
        if (count > 15) cheater = reader.ReadBoolean();
        LegacyCoding.SkipExtra(ref reader, count, Fields);
    }

    /// <summary>
    /// Checks the id on a peek reader, so the real reader still stands before the element when
    /// ReadGuidText consumes it. The check only decides whether an error is logged; nil, a
    /// non-array and an array of fewer than two elements all log it.
    /// </summary>
    private void ReadProfileId(ref MessagePackReader reader)
    {
        var peek = reader.CreatePeekReader();
        // The type test comes before ReadArrayHeader, which throws on anything but an array.
        bool present = !peek.TryReadNil() && peek.NextMessagePackType == MessagePackType.Array
            && peek.ReadArrayHeader() >= 2;
        if (!present) Online.Logger.Error("ProfileID has no value");
        profileId = LegacyCoding.ReadGuidText(ref reader, profileId);
    }

    private static void WriteStrings(ref MessagePackWriter writer, List<string> list)
    {
        writer.WriteArrayHeader(list.Count);
        foreach (string item in list) writer.Write(item);
    }

    // A new list only for a non-empty array; empty and nil texts are dropped.
    private static List<string>? ReadStrings(ref MessagePackReader reader, List<string>? current)
    {
        // Nil has to be taken first, because ReadArrayHeader would throw on it.
        if (reader.TryReadNil()) return current;
        int count = reader.ReadArrayHeader();
        if (count == 0) return current;
        var list = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            string? item = reader.ReadString();
            // The result can be shorter than count: "a", "", nil, "b" gives two items. An array of
            // only empty texts gives an empty list, which replaces the current one.
            if (!string.IsNullOrEmpty(item)) list.Add(item);
        }
        return list;
    }
}
