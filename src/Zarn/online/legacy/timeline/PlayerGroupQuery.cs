/*
 * Holds the search terms for player groups and carries them as a four-element array. The limits
 * can be set but not read back from outside, and show only in the packed form. Reading merges into
 * what the object holds, so a fresh object is needed to get just the message's content.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// The legacy search record of player groups: [ids, filters, minMembers, maxMembers]; [[], {}, 1, 1000] as made.
/// Reading appends to the list and map already there.
/// </summary>
public sealed class PlayerGroupQuery : IMessagePackable
{
    public List<string?> ids = new();
    private Dictionary<string, string?> filters = new();
    private int minMembers = 1;
    private int maxMembers = 1000;

    public Dictionary<string, string?> Filters
    {
        get => filters;
        // Keeps the given dictionary itself, so later changes to it are packed too; null would
        // make packing throw.
        set => filters = value;
    }

    public int MinMembers
    {
        set => minMembers = value;
    }

    public int MaxMembers
    {
        set => maxMembers = value;
    }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(4);
        writer.WriteArrayHeader(ids.Count);
        foreach (string? id in ids) writer.Write(id);
        writer.WriteMapHeader(filters.Count);
        foreach (var (key, value) in filters)
        {
            writer.Write(key);
            writer.Write(value);
        }
        writer.Write(minMembers);
        writer.Write(maxMembers);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        // The count is tested first, because TryReadNil consumes a nil and could otherwise take
        // one that follows the array. Read into a new object, [["a"], nil, 5] gives one id, no
        // filters, a minimum of 5 and the maximum still at 1000.
        if (count > 0 && !reader.TryReadNil())
        {
            int n = reader.ReadArrayHeader();
            // A nil id is kept as null, and an id already present is added again.
            for (int i = 0; i < n; i++) ids.Add(reader.ReadString());
        }
        if (count > 1 && !reader.TryReadNil())
        {
            int n = reader.ReadMapHeader();
            for (int i = 0; i < n; i++)
            {
                string? key = reader.ReadString();
                string? value = reader.ReadString();
                // A key already present takes the new value; other filters stay.
                if (key != null) filters[key] = value;
            }
        }
        if (count > 2) minMembers = reader.ReadInt32();
        if (count > 3) maxMembers = reader.ReadInt32();
        LegacyCoding.SkipExtra(ref reader, count, 4);
    }
}
