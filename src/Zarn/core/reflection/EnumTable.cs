using System.Collections.Concurrent;

namespace Framework.Core;

/// <summary>
/// Parses and checks an enumeration's values against answers kept for the process. The runtime keeps its own
/// tables of an enumeration's names and values only weakly: every garbage collection drops them and the next parse
/// or check makes them again, which a battle frame asking once a step would pay after each collection.
/// </summary>
internal static class EnumTable<T> where T : struct, Enum
{
    // Texts come from content (class and ability records), so few; past this many, answers are worked out unkept.
    private const int KeptTexts = 256;

    private static readonly HashSet<T> Defined = new(Enum.GetValues<T>());
    private static readonly ConcurrentDictionary<string, (bool Parsed, T Value)> Parses = new(StringComparer.Ordinal);

    /// <summary>As <see cref="Enum.TryParse{TEnum}(string?, out TEnum)"/> (case-sensitive), its answer for each
    /// text kept.</summary>
    public static bool TryParse(string? text, out T value)
    {
        if (text == null)
        {
            value = default;
            return false;
        }
        if (!Parses.TryGetValue(text, out var answer))
        {
            answer = (Enum.TryParse(text, false, out T parsed), parsed);
            if (Parses.Count < KeptTexts) Parses.TryAdd(text, answer);
        }
        value = answer.Value;
        return answer.Parsed;
    }

    /// <summary>Whether the value is one of the enumeration's named members.</summary>
    public static bool IsDefined(T value) => Defined.Contains(value);
}
