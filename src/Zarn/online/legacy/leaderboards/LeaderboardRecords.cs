using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>A comparison of a query filter, written as its integer value.</summary>
public sealed class QueryOperator
{
    public static readonly QueryOperator EQ = new(0);
    public static readonly QueryOperator GE = new(1);
    public static readonly QueryOperator LE = new(2);
    public static readonly QueryOperator GR = new(3);
    public static readonly QueryOperator LO = new(4);
    public static readonly QueryOperator NEQ = new(5);

    public static readonly IReadOnlyList<QueryOperator> values = [EQ, GE, LE, GR, LO, NEQ];

    private QueryOperator(int intVal) => this.intVal = intVal;

    public int intVal { get; }

    /// <summary>The operator of the integer read, or null for a number that names none.</summary>
    public static QueryOperator? FromMessage(ref MessagePackReader reader)
    {
        int value = reader.ReadInt32();
        foreach (var op in values)
        {
            if (op.intVal == value) return op;
        }
        return null;
    }
}

/// <summary>One test of a query: [field, oper, value].</summary>
public sealed class QueryFilter : IMessagePackable
{
    public string? field;
    public QueryOperator? oper;
    public object? value;

    public QueryFilter()
    {
    }

    public QueryFilter(string field, QueryOperator oper, object? value)
    {
        this.field = field;
        this.oper = oper;
        this.value = value;
    }

    public static QueryFilter FromMessage(ref MessagePackReader reader)
    {
        var filter = new QueryFilter();
        filter.UnpackFromMessage(ref reader);
        return filter;
    }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(3);
        writer.Write(field);
        if (oper == null) writer.WriteNil();
        else writer.Write(oper.intVal);
        LeaderboardCoding.WriteAny(ref writer, value, options);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) field = reader.ReadString();
        if (count > 1) oper = reader.TryReadNil() ? null : QueryOperator.FromMessage(ref reader);
        if (count > 2) value = MessageUtils.ObjectFromMessage(ref reader);
        LegacyCoding.SkipExtra(ref reader, count, 3);
    }
}

/// <summary>The order of a query's answer: [field, asc].</summary>
public sealed class QueryOrder : IMessagePackable
{
    public string? field;
    public bool asc;

    public static QueryOrder FromMessage(ref MessagePackReader reader)
    {
        var order = new QueryOrder();
        order.UnpackFromMessage(ref reader);
        return order;
    }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        writer.Write(field);
        writer.Write(asc);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) field = reader.ReadString();
        if (count > 1) asc = reader.ReadBoolean();
        LegacyCoding.SkipExtra(ref reader, count, 2);
    }
}

/// <summary>A read of a board: [leaderboardName, filters, order or nil, count].</summary>
public sealed class LeaderboardQuery : IMessagePackable
{
    public string? leaderboardName;
    public List<QueryFilter>? filters = new();
    public QueryOrder? order;
    public int count = 10;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(4);
        writer.Write(leaderboardName);
        PackerUtils.PackArray(ref writer, options, filters ?? []);
        if (order == null) writer.WriteNil();
        else order.PackToMessage(ref writer, options);
        writer.Write(count);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int n = reader.ReadArrayHeader();
        if (n > 0) leaderboardName = reader.ReadString();
        if (n > 1) filters = LeaderboardCoding.ReadList(ref reader, filters);
        if (n > 2) order = reader.TryReadNil() ? null : QueryOrder.FromMessage(ref reader);
        if (n > 3) count = reader.TryReadNil() ? 0 : reader.ReadInt32();
        LegacyCoding.SkipExtra(ref reader, n, 4);
    }
}

/// <summary>
/// One stored score: [id, leaderboard, userId, score, hiddenScore, rank, updateTime or nil, cheater, properties].
/// </summary>
public sealed class LeaderboardScore : IMessagePackable
{
    public string? id;
    public string? leaderboard;
    public string? userId;
    public long score;
    public long hiddenScore;
    public long rank;
    public DateTime? updateTime;
    public bool cheater;
    public Dictionary<string, object>? properties = new(StringComparer.Ordinal);

    public static LeaderboardScore FromMessage(ref MessagePackReader reader)
    {
        var record = new LeaderboardScore();
        record.UnpackFromMessage(ref reader);
        return record;
    }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(9);
        writer.Write(id);
        writer.Write(leaderboard);
        writer.Write(userId);
        writer.Write(score);
        writer.Write(hiddenScore);
        writer.Write(rank);
        if (updateTime is { } time) PackerUtils.PackDateTime(ref writer, time);
        else writer.WriteNil();
        writer.Write(cheater);
        var map = properties;
        writer.WriteMapHeader(map?.Count ?? 0);
        if (map == null) return;
        foreach (var (key, value) in map)
        {
            writer.Write(key);
            LeaderboardCoding.WriteAny(ref writer, value, options);
        }
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int n = reader.ReadArrayHeader();
        if (n > 0) id = reader.ReadString();
        if (n > 1) leaderboard = reader.ReadString();
        if (n > 2) userId = reader.ReadString();
        if (n > 3) score = reader.ReadInt64();
        if (n > 4) hiddenScore = reader.ReadInt64();
        if (n > 5) rank = reader.ReadInt64();
        if (n > 6) updateTime = PackerUtils.UnpackDateTime(ref reader);
        if (n > 7) cheater = reader.ReadBoolean();
        if (n > 8)
        {
            properties ??= new Dictionary<string, object>(StringComparer.Ordinal);
            properties.Clear();
            if (!reader.TryReadNil())
            {
                int length = reader.ReadMapHeader();
                for (int i = 0; i < length; i++)
                {
                    string? key = reader.ReadString();
                    object? value = MessageUtils.ObjectFromMessage(ref reader);
                    // Only the properties that hold a value are kept; a repeated key keeps its last one.
                    if (key != null && value != null) properties[key] = value;
                }
            }
        }
        LegacyCoding.SkipExtra(ref reader, n, 9);
    }
}

/// <summary>The answer of a board read: [id, scores].</summary>
public sealed class LeaderboardScorePack : IMessagePackable
{
    public string? id;
    public List<LeaderboardScore>? scores = new();

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        writer.Write(id);
        PackerUtils.PackArray(ref writer, options, scores ?? []);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int n = reader.ReadArrayHeader();
        if (n > 0) id = reader.ReadString();
        if (n > 1) scores = LeaderboardCoding.ReadList(ref reader, scores);
        LegacyCoding.SkipExtra(ref reader, n, 2);
    }
}

/// <summary>The scores whose ranks are asked on a board: [id, scores].</summary>
public sealed class LeaderboardScoreRankQuery : IMessagePackable
{
    public string? id;
    public List<long>? scores = new();

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        writer.Write(id);
        var list = scores ?? [];
        writer.WriteArrayHeader(list.Count);
        foreach (long score in list) writer.Write(score);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int n = reader.ReadArrayHeader();
        if (n > 0) id = reader.ReadString();
        if (n > 1)
        {
            scores ??= new List<long>();
            scores.Clear();
            if (!reader.TryReadNil())
            {
                int length = reader.ReadArrayHeader();
                for (int i = 0; i < length; i++) scores.Add(reader.ReadInt64());
            }
        }
        LegacyCoding.SkipExtra(ref reader, n, 2);
    }
}

/// <summary>The rank of each asked score: [id, {score: rank}].</summary>
public sealed class LeaderboardScoreRankPack : IMessagePackable
{
    public string? id;
    public Dictionary<long, long>? ranks = new();

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        writer.Write(id);
        var map = ranks;
        writer.WriteMapHeader(map?.Count ?? 0);
        if (map == null) return;
        foreach (var (score, rank) in map)
        {
            writer.Write(score);
            writer.Write(rank);
        }
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int n = reader.ReadArrayHeader();
        if (n > 0) id = reader.ReadString();
        if (n > 1)
        {
            ranks ??= new Dictionary<long, long>();
            ranks.Clear();
            if (!reader.TryReadNil())
            {
                int length = reader.ReadMapHeader();
                for (int i = 0; i < length; i++)
                {
                    long score = reader.ReadInt64();
                    ranks[score] = reader.ReadInt64();
                }
            }
        }
        LegacyCoding.SkipExtra(ref reader, n, 2);
    }
}

/// <summary>A board and the profile ids asked on it: [id, names].</summary>
public sealed class NamesPack : IMessagePackable
{
    public string? id;
    public List<string>? names = new();

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        writer.Write(id);
        var list = names ?? [];
        writer.WriteArrayHeader(list.Count);
        foreach (string name in list) writer.Write(name);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int n = reader.ReadArrayHeader();
        if (n > 0) id = reader.ReadString();
        if (n > 1)
        {
            names ??= new List<string>();
            names.Clear();
            if (!reader.TryReadNil())
            {
                int length = reader.ReadArrayHeader();
                for (int i = 0; i < length; i++) names.Add(reader.ReadString()!);
            }
        }
        LegacyCoding.SkipExtra(ref reader, n, 2);
    }
}

/// <summary>Shared pieces of the leaderboard records' coding.</summary>
internal static class LeaderboardCoding
{
    /// <summary>
    /// A value of free type as the package packs plain objects, nil for none; a whole number in its shortest form,
    /// whatever its type, as the service writes its own.
    /// </summary>
    public static void WriteAny(ref MessagePackWriter writer, object? value, MessagePackSerializerOptions options)
    {
        switch (value)
        {
            case null:
                writer.WriteNil();
                break;
            case sbyte or short or int or long:
                writer.Write(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case byte or ushort or uint or ulong:
                writer.Write(Convert.ToUInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                MessagePack.Formatters.PrimitiveObjectFormatter.Instance.Serialize(ref writer, value, options);
                break;
        }
    }

    /// <summary>A list of records, emptied (or made) first; nil leaves it empty.</summary>
    public static List<T> ReadList<T>(ref MessagePackReader reader, List<T>? list)
        where T : IMessagePackable, new()
    {
        list ??= new List<T>();
        if (reader.TryReadNil())
        {
            list.Clear();
            return list;
        }
        return PackerUtils.UnpackArray(ref reader, list);
    }
}
