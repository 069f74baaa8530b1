/*
 * Models a stored entity and derives its owner from its name. ByteStorageService makes one before
 * an upload or an index entry and compares OwnerId with the player's id, without packing it.
 * Packing and unpacking share one order of seven positions, and a shorter array leaves the later
 * fields unchanged.
 */
using System.Text.RegularExpressions;
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// A stored entity as the client checks it before an upload: [name, type, encoding, lastChange, dataLocation,
/// content, tags]. A player's entity is named after him: a lower-case GUID and then letters, digits, "_", "."
/// or "-".
/// </summary>
public sealed partial class ByteEntity : IMessagePackable
{
    /// <summary>
    /// Has no anchors, so a match may start later in the name; OwnerId still cuts from the first
    /// character, and its caller's comparison with the profile id decides.
    /// </summary>
    public const string PLAYER_ENTITY_REGEX =
        "[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}[0-9a-zA-Z_.-]*";

    /// <summary>
    /// Length of a GUID's text: 8 + 4 + 4 + 4 + 12 digits and 4 hyphens make 36. A match is at
    /// least that long, so the slice in OwnerId cannot run past the end of the name.
    /// </summary>
    private const int OwnerLength = 36;
    private const int Fields = 7;

    public string? name;
    public string? type;
    public string? encoding;
    public long lastChange;
    public string? dataLocation;
    public byte[]? content;
    public List<string> tags = new();

    public ByteEntity()
    {
    }

    /// <summary>
    /// The tags are copied, but the content array is shared with the caller. Null tags leave the
    /// empty list in place.
    /// </summary>
    public ByteEntity(string? name, byte[]? content, IEnumerable<string>? tags)
    {
        this.name = name;
        this.content = content;
        if (tags != null) this.tags = new List<string>(tags);
    }

    /// <summary>The name's first 36 characters when the pattern occurs anywhere in it; null otherwise.</summary>
    public string? OwnerId =>
        name != null && getCompiledPlayerRegex().IsMatch(name) ? name[..OwnerLength] : null;

    [GeneratedRegex(PLAYER_ENTITY_REGEX)]
    public static partial Regex getCompiledPlayerRegex();

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Fields);
        writer.Write(name);
        writer.Write(type);
        writer.Write(encoding);
        writer.Write(lastChange);
        writer.Write(dataLocation);
        writer.Write(content);
        writer.WriteArrayHeader(tags.Count);
        foreach (string tag in tags) writer.Write(tag);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) name = reader.ReadString();
        if (count > 1) type = reader.ReadString();
        if (count > 2) encoding = reader.ReadString();
        // Nil counts as 0 here, since ReadInt64 does not accept it.
        if (count > 3) lastChange = reader.TryReadNil() ? 0 : reader.ReadInt64();
        if (count > 4) dataLocation = reader.ReadString();
        if (count > 5) content = LegacyCoding.ReadBinary(ref reader);
        if (count > 6)
        {
            // Happens only when the array has a seventh element; nil there gives an empty list,
            // and a nil tag inside the list is dropped.
            tags.Clear();
            if (!reader.TryReadNil())
            {
                int length = reader.ReadArrayHeader();
                for (int i = 0; i < length; i++)
                {
                    if (reader.ReadString() is { } tag) tags.Add(tag);
                }
            }
        }
        LegacyCoding.SkipExtra(ref reader, count, Fields);
    }
}
