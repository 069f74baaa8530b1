using System.Collections.Concurrent;

namespace Framework.Core;

/// <summary>
/// Number texts that come back again and again (a counter's steps, replayed every time it counts), each kept once
/// per world and handed out again: a formatted number is looked up by its characters, so a text seen before costs
/// no string. Up to <see cref="MaxKept"/> texts are kept; past that, new texts are made afresh and not kept, so a
/// count through millions of values cannot grow the table without bound.
/// </summary>
internal static class NumberTexts
{
    public const int MaxKept = 8192;

    private static readonly WorldLocal<Table> _tables = new(static () => new Table());

    /// <summary>The string of these characters: the kept one when there is one.</summary>
    public static string Of(ReadOnlySpan<char> chars) => _tables.Value.Of(chars);

    /// <summary>The value formatted as format says; the kept text when it was made before.</summary>
    public static string Format(float value, string format, IFormatProvider provider)
    {
        Span<char> chars = stackalloc char[64];
        return value.TryFormat(chars, out int written, format, provider)
            ? Of(chars[..written])
            : value.ToString(format, provider);
    }

    /// <inheritdoc cref="Format(float, string, IFormatProvider)"/>
    public static string Format(double value, string format, IFormatProvider provider)
    {
        Span<char> chars = stackalloc char[64];
        return value.TryFormat(chars, out int written, format, provider)
            ? Of(chars[..written])
            : value.ToString(format, provider);
    }

    // Engine-less code shares one table across threads, hence the concurrent dictionary.
    private sealed class Table
    {
        private readonly ConcurrentDictionary<string, string> _kept = new(StringComparer.Ordinal);
        private readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _byChars;
        private int _count;

        public Table() => _byChars = _kept.GetAlternateLookup<ReadOnlySpan<char>>();

        public string Of(ReadOnlySpan<char> chars)
        {
            if (_byChars.TryGetValue(chars, out string? kept)) return kept;
            string made = chars.ToString();
            if (Volatile.Read(ref _count) < MaxKept && _kept.TryAdd(made, made)) Interlocked.Increment(ref _count);
            return made;
        }
    }
}
