using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>One row of a legacy leaderboard read: whose score, the score and its rank (0 until known). Wire form
/// [ProfileId as a GUID, Score, Rank].</summary>
public sealed class LeaderboardEntry : IMessagePackable
{
    public string? ProfileId { get; set; }

    public long Score { get; set; }

    public long Rank { get; set; }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(3);
        LegacyCoding.WriteGuidText(ref writer, ProfileId);
        writer.Write(Score);
        writer.Write(Rank);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int n = reader.ReadArrayHeader();
        if (n > 0) ProfileId = LegacyCoding.ReadGuidText(ref reader, ProfileId);
        if (n > 1) Score = reader.ReadInt64();
        if (n > 2) Rank = reader.ReadInt64();
        LegacyCoding.SkipExtra(ref reader, n, 3);
    }
}
