/*
 * Carries a matchmaking session to and from a MessagePack array whose elements are known by
 * position alone, so writer and reader must keep the same order. Reading fills the object in
 * place, and the two collections are read by helpers of their own. This matters to
 * MatchmakingProgress, which reads into a session it may already hold.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// A game session of the matchmaking: [id, creationTime, lastUpdate, maxSessionSize, players, metadata]. Players
/// are written as texts and read as GUIDs, each kept as its text.
/// </summary>
public sealed class GameSession : IMessagePackable
{
    public string? id;
    public long creationTime;
    public long lastUpdate;
    public int maxSessionSize;
    public List<string> players = new();
    public Dictionary<string, string?> metadata = new();

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(6);
        writer.Write(id);
        writer.Write(creationTime);
        writer.Write(lastUpdate);
        writer.Write(maxSessionSize);
        writer.WriteArrayHeader(players.Count);
        foreach (string player in players) writer.Write(player);
        writer.WriteMapHeader(metadata.Count);
        foreach (var (key, value) in metadata)
        {
            writer.Write(key);
            writer.Write(value);
        }
    }

    /// <summary>
    /// Reads no more fields than the header announces: with a count of 3, id and both times are
    /// set, while maxSessionSize, players and metadata keep their values.
    /// </summary>
    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) id = reader.ReadString();
        if (count > 1) creationTime = reader.ReadInt64();
        if (count > 2) lastUpdate = reader.ReadInt64();
        if (count > 3) maxSessionSize = reader.ReadInt32();
        if (count > 4) ReadPlayers(ref reader);
        if (count > 5) ReadMetadata(ref reader);
        LegacyCoding.SkipExtra(ref reader, count, 6);
    }

    private void ReadPlayers(ref MessagePackReader reader)
    {
        // Replaced before the nil test, so nil gives an empty list and not the earlier players.
        players = new List<string>();
        if (reader.TryReadNil()) return;
        int count = reader.ReadArrayHeader();
        for (int i = 0; i < count; i++)
        {
            // A position without a GUID is left out.
            if (LegacyCoding.ReadGuidText(ref reader, null) is { } player) players.Add(player);
        }
    }

    private void ReadMetadata(ref MessagePackReader reader)
    {
        metadata = new Dictionary<string, string?>();
        if (reader.TryReadNil()) return;
        int count = reader.ReadMapHeader();
        for (int i = 0; i < count; i++)
        {
            // Key and value are both read before the key is tested, or the reader would stand on
            // the wrong element for the next pair. A nil key drops its pair; a repeated key keeps
            // the last value.
            string? key = reader.ReadString();
            string? value = reader.ReadString();
            if (key != null) metadata[key] = value;
        }
    }
}
