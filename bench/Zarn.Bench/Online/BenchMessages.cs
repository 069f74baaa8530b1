/*
 * Builds four kinds of sample message from fixed formulas, with no clock or random source, so
 * repeated calls give equal content. WithUnknownKeys works on bytes that are already serialized:
 * Copy walks the MessagePack values recursively, passing everything through in order, while
 * WriteUnknown slips extra entries into the maps. Reader and writer go by ref throughout, because
 * each nested call must move the same position on.
 */
using System.Buffers;
using System.Text;
using MessagePack;
using Online;
using Online.Tracking;

namespace Zarn.Bench.Online;

/// <summary>The messages the backend benchmarks send, filled as the game fills them.</summary>
internal static class BenchMessages
{
    /// <summary>
    /// Scores fall by 37 a rank, from 10,000 to 8,187, so the list is already in rank order;
    /// entries 0, 17 and 34 are marked as cheaters.
    /// </summary>
    public static LeaderboardScorePack Scores() => new()
    {
        Name = "trophyPoints-2026-12",
        Scores = Enumerable.Range(0, 50).Select(i => new LeaderboardScore
        {
            UserId = "profile-" + i.ToString("D8"), Score = 10_000 - i * 37, Rank = i + 1, Cheater = i % 17 == 0,
            Metadata = Encoding.UTF8.GetBytes("{\"name\":\"Player " + i + "\",\"level\":" + (i % 13) + "}"),
        }).ToList(),
    };

    /// <summary>
    /// Numbering members by g * 30 + m keeps the 900 profile ids distinct across groups. The first
    /// member of each group has rank 0, the others 10.
    /// </summary>
    public static GroupPack Groups() => new()
    {
        Context = null,
        Groups = Enumerable.Range(0, 30).Select(g => new Group
        {
            GroupId = "group-" + g, Name = "Club " + g, Cheater = false,
            Metadata = Encoding.UTF8.GetBytes("{\"badge\":" + g + ",\"open\":true}"),
            Members = Enumerable.Range(0, 30).Select(m => new GroupMember
            {
                ProfileId = "profile-" + (g * 30 + m), GroupId = "group-" + g, Rank = m == 0 ? 0 : 10,
                Metadata = Encoding.UTF8.GetBytes("{\"trophies\":" + (m * 11) + "}"),
            }).ToList(),
        }).ToList(),
    };

    /// <summary>
    /// Entries lie 13 s apart, so the last falls 1,287 s after StartTime, well inside the hour the
    /// segment spans.
    /// </summary>
    public static JournalSegment Journal() => new()
    {
        Entries = Enumerable.Range(0, 100).Select(i => new JournalEntry
        {
            EntryId = "entry-" + i, JournalId = "club-7", Kind = "chat",
            Time = new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc).AddSeconds(i * 13),
            Payload = Encoding.UTF8.GetBytes("{\"text\":\"message number " + i + "\"}"),
        }).ToList(),
        StartTime = new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc),
        EndTime = new DateTime(2026, 12, 1, 13, 0, 0, DateTimeKind.Utc),
        Complete = true,
    };

    /// <summary>
    /// Every third event, from the first on, is a BlobGet. A count of 0 gives an empty list, and a
    /// negative one throws.
    /// </summary>
    public static EventsPush Events(int count) => new()
    {
        AppId = "zarn-backend",
        UserId = "tracking-0001",
        Events = Enumerable.Range(0, count).Select(i => new Event
        {
            Kind = i % 3 == 0 ? "BlobGet" : "ScoreUpdate",
            CreationTime = new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc).AddMilliseconds(i * 250),
            Properties = "{\"filename\":\"p1/obj/deck" + i + "\",\"count\":" + i + "}",
        }).ToList(),
    };

    /// <summary>
    /// The same messages with unknown keys added to every map, so that they make <paramref name="share"/> of its
    /// keys; their values are strings, arrays and small maps, as a newer backend's fields would be.
    /// </summary>
    public static byte[] WithUnknownKeys(byte[] bytes, double share)
    {
        // The size is only a starting capacity and the buffer grows as needed, but it must be
        // above zero, so empty input throws here.
        var output = new ArrayBufferWriter<byte>(bytes.Length * 2);
        var reader = new MessagePackReader(bytes);
        var writer = new MessagePackWriter(output);
        Copy(ref reader, ref writer, share);
        // The writer holds back its last bytes until flushed; without this the output would be cut
        // short.
        writer.Flush();
        return output.WrittenSpan.ToArray();
    }

    private static void Copy(ref MessagePackReader reader, ref MessagePackWriter writer, double share)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Map:
            {
                int count = reader.ReadMapHeader();
                // Solves extra / (count + extra) = share, so share must be below 1. With 6 keys
                // and a share of 0.25, extra is 2, and 2 of 8 keys are unknown. Rounding makes the
                // share approximate in small maps: a single key at 0.25 gets none.
                int extra = (int)Math.Round(count * share / (1 - share));
                // A MessagePack map states its size up front, so exactly this many pairs must
                // follow.
                writer.WriteMapHeader(count + extra);
                for (int i = 0; i < count; i++)
                {
                    // The first call copies the key, the second its value, which may hold maps
                    // that get extra keys of their own.
                    Copy(ref reader, ref writer, share);
                    Copy(ref reader, ref writer, share);
                    if (i < extra) WriteUnknown(ref writer, i);
                }
                // Above a share of one half there are more extras than known keys; the rest go at
                // the end.
                for (int i = count; i < extra; i++) WriteUnknown(ref writer, i);
                break;
            }
            case MessagePackType.Array:
            {
                int count = reader.ReadArrayHeader();
                writer.WriteArrayHeader(count);
                for (int i = 0; i < count; i++) Copy(ref reader, ref writer, share);
                break;
            }
            default:
                // Takes one whole value as encoded, so its bytes stay the same.
                writer.WriteRaw(reader.ReadRaw());
                break;
        }
    }

    private static void WriteUnknown(ref MessagePackWriter writer, int i)
    {
        // The index keeps the added keys of one map distinct.
        writer.Write("future" + i);
        switch (i % 3)
        {
            case 0:
                writer.Write("a value nobody reads yet");
                break;
            case 1:
                writer.WriteArrayHeader(3);
                writer.Write(1);
                writer.Write(2.5);
                writer.Write(true);
                break;
            default:
                writer.WriteMapHeader(1);
                writer.Write("k");
                writer.Write(new byte[] { 1, 2, 3, 4 });
                break;
        }
    }
}
