using System.Collections.Concurrent;

namespace Zarn.Backend.Faults;

/// <summary>
/// One request as it arrived: the values of the two headers that say what it carries and wants, never another
/// header's value or the body itself, which may hold a token.
/// </summary>
public sealed record JournalRow(string Method, string Path, IReadOnlyList<string> HeaderNames, long BodyBytes)
{
    public string? Accept { get; init; }

    public string? ContentType { get; init; }
}

/// <summary>What arrived at the host, in order, for tests to read.</summary>
public sealed class RequestJournal
{
    private readonly ConcurrentQueue<JournalRow> _rows = new();

    public IReadOnlyList<JournalRow> Rows => [.. _rows];

    public void Clear() => _rows.Clear();

    internal void Add(JournalRow row) => _rows.Enqueue(row);
}
