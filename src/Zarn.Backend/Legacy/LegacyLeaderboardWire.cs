using MessagePack;

namespace Zarn.Backend.Legacy;

/// <summary>One test of a legacy board query: [field, operator, value].</summary>
[MessagePackObject]
public sealed class LegacyQueryFilterWire
{
    [Key(0)] public string? Field { get; set; }

    [Key(1)] public int? Operator { get; set; }

    [Key(2)] public object? Value { get; set; }
}

/// <summary>The order of a legacy board query: [field, asc].</summary>
[MessagePackObject]
public sealed class LegacyQueryOrderWire
{
    [Key(0)] public string? Field { get; set; }

    [Key(1)] public bool Asc { get; set; }
}

/// <summary>A legacy board query: [board, filters, order or nil, count].</summary>
[MessagePackObject]
public sealed class LegacyLeaderboardQueryWire
{
    [Key(0)] public string? Board { get; set; }

    [Key(1)] public List<LegacyQueryFilterWire?>? Filters { get; set; }

    [Key(2)] public LegacyQueryOrderWire? Order { get; set; }

    [Key(3)] public int? Count { get; set; }
}

/// <summary>
/// One legacy score: [id, leaderboard, userId, score, hiddenScore, rank, updateTime, cheater, properties].
/// </summary>
[MessagePackObject]
public sealed class LegacyLeaderboardScoreWire
{
    [Key(0)] public string? Id { get; set; }

    [Key(1)] public string? Leaderboard { get; set; }

    [Key(2)] public string? UserId { get; set; }

    [Key(3)] public long Score { get; set; }

    [Key(4)] public long HiddenScore { get; set; }

    [Key(5)] public long Rank { get; set; }

    [Key(6)] public long? UpdateTime { get; set; }

    [Key(7)] public bool Cheater { get; set; }

    [Key(8)] public Dictionary<string, string> Properties { get; set; } = [];
}

/// <summary>A board's scores: [id, scores].</summary>
[MessagePackObject]
public sealed class LegacyLeaderboardScorePackWire
{
    [Key(0)] public string? Id { get; set; }

    [Key(1)] public List<LegacyLeaderboardScoreWire> Scores { get; set; } = [];
}

/// <summary>A board and profile ids: [id, names].</summary>
[MessagePackObject]
public sealed class LegacyNamesPackWire
{
    [Key(0)] public string? Id { get; set; }

    [Key(1)] public List<string?>? Names { get; set; }
}

/// <summary>The scores whose ranks are asked: [board, scores].</summary>
[MessagePackObject]
public sealed class LegacyRankQueryWire
{
    [Key(0)] public string? Id { get; set; }

    [Key(1)] public List<long>? Scores { get; set; }
}

/// <summary>The rank of each asked score: [board, {score: rank}].</summary>
[MessagePackObject]
public sealed class LegacyRankPackWire
{
    [Key(0)] public string? Id { get; set; }

    [Key(1)] public Dictionary<long, long> Ranks { get; set; } = [];
}
