using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Groups;

/// <summary>The stored facts of one group that a search filters on.</summary>
public sealed record GroupFacts(string Id, string? Name, long MembersCount, byte[]? Metadata);

/// <summary>
/// The group search. A filter names a field ("name", "membersCount" or "metadata." and a key), one of the seven
/// operator tokens and a value; anything else is refused before a group is read. Filters are evaluated here,
/// over groups read by parameterised commands, so no typed text reaches a command's text and both providers
/// answer alike. Values compare as numbers when both sides are decimal numbers and as text otherwise; "LIKE"
/// ignores ASCII letter case and takes only a trailing "%" as a wildcard.
/// </summary>
public static partial class GroupFilters
{
    public const int MaxFilters = 16;
    public const int MaxValueLength = 256;

    private static readonly HashSet<string> Operators = new(StringComparer.Ordinal)
    {
        "=", "!=", ">=", ">", "<=", "<", "LIKE",
    };

    [GeneratedRegex(@"\Ametadata\.[A-Za-z0-9_]{1,64}\z", RegexOptions.CultureInvariant)]
    private static partial Regex MetadataField();

    [GeneratedRegex(@"\A-?[0-9]+(\.[0-9]+)?\z", RegexOptions.CultureInvariant)]
    private static partial Regex DecimalText();

    /// <summary>The query's filters once every one has a known field, operator and a bounded value; else 400.</summary>
    public static IReadOnlyList<GroupQueryFilterWire> Check(GroupQueryWire query)
    {
        var filters = query.Filters;
        if (filters == null || filters.Count == 0) throw BackendError.BadRequest("filters: at least one");
        if (filters.Count > MaxFilters) throw BackendError.BadRequest($"filters: at most {MaxFilters}");
        foreach (var filter in filters)
        {
            if (filter == null) throw BackendError.BadRequest("filters: a filter is a map");
            if (filter.Field is not ("name" or "membersCount") && !MetadataField().IsMatch(filter.Field ?? ""))
            {
                throw BackendError.BadRequest("field: name, membersCount or metadata.[A-Za-z0-9_]{1,64}");
            }
            if (filter.Operator == null || !Operators.Contains(filter.Operator))
            {
                throw BackendError.BadRequest("operator: =, !=, >=, >, <=, < or LIKE");
            }
            if (filter.Value == null) throw BackendError.BadRequest("value: required");
            if (filter.Value.Length > MaxValueLength)
            {
                throw BackendError.BadRequest($"value: at most {MaxValueLength} characters");
            }
        }
        return filters;
    }

    /// <summary>Whether the group satisfies every filter.</summary>
    public static bool Matches(IReadOnlyList<GroupQueryFilterWire> filters, GroupFacts group, int maxDepth)
    {
        JsonDocument? metadata = null;
        try
        {
            foreach (var filter in filters)
            {
                string? side = filter.Field switch
                {
                    "name" => group.Name,
                    "membersCount" => group.MembersCount.ToString(CultureInfo.InvariantCulture),
                    _ => MetadataText(ref metadata, group.Metadata, filter.Field!["metadata.".Length..], maxDepth),
                };
                // A field the group lacks matches nothing, as a missing column would in a query.
                if (side == null || !Holds(side, filter.Operator!, filter.Value!)) return false;
            }
            return true;
        }
        finally
        {
            metadata?.Dispose();
        }
    }

    /// <summary>
    /// A lower-case prefix every match of a "name" LIKE filter starts with, escaped for a LIKE with "!" as its
    /// escape character, for the store to narrow its read; none when no such filter is plain ASCII.
    /// </summary>
    public static string? NamePrefixPattern(IReadOnlyList<GroupQueryFilterWire> filters)
    {
        foreach (var filter in filters)
        {
            if (filter.Field != "name" || filter.Operator != "LIKE") continue;
            string prefix = filter.Value!.EndsWith('%') ? filter.Value[..^1] : filter.Value;
            if (!Ascii.IsValid(prefix)) continue;
            var pattern = new StringBuilder(prefix.Length + 4);
            foreach (char c in prefix)
            {
                if (c is '!' or '%' or '_') pattern.Append('!');
                pattern.Append(char.ToLowerInvariant(c));
            }
            return pattern.Append('%').ToString();
        }
        return null;
    }

    private static bool Holds(string side, string op, string value)
    {
        if (op == "LIKE") return Like(side, value);
        int order = TryNumber(side, out decimal left) && TryNumber(value, out decimal right)
            ? left.CompareTo(right)
            : string.CompareOrdinal(side, value);
        return op switch
        {
            "=" => order == 0,
            "!=" => order != 0,
            ">=" => order >= 0,
            ">" => order > 0,
            "<=" => order <= 0,
            _ => order < 0,
        };
    }

    // Only a trailing "%" is a wildcard (a match of the start); any other "%" and every "_" stand for themselves.
    private static bool Like(string side, string pattern)
    {
        bool prefix = pattern.EndsWith('%');
        ReadOnlySpan<char> text = prefix ? pattern.AsSpan(0, pattern.Length - 1) : pattern.AsSpan();
        if (prefix ? side.Length < text.Length : side.Length != text.Length) return false;
        for (int i = 0; i < text.Length; i++)
        {
            if (side[i] != text[i] && (!char.IsAsciiLetter(side[i]) || (side[i] | 0x20) != (text[i] | 0x20)))
            {
                return false;
            }
        }
        return true;
    }

    private static bool TryNumber(string text, out decimal number)
    {
        number = 0;
        return DecimalText().IsMatch(text)
            && decimal.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
                CultureInfo.InvariantCulture, out number);
    }

    private static string? MetadataText(ref JsonDocument? document, byte[]? metadata, string key, int maxDepth)
    {
        document ??= Parse(metadata, maxDepth);
        if (document == null || document.RootElement.ValueKind != JsonValueKind.Object) return null;
        if (!document.RootElement.TryGetProperty(key, out JsonElement value)) return null;
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number => value.GetRawText(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => null,
        };
    }

    /// <summary>The metadata as a JSON document; none when it is missing or not JSON.</summary>
    public static JsonDocument? Parse(byte[]? metadata, int maxDepth)
    {
        if (metadata == null || metadata.Length == 0) return null;
        try
        {
            return JsonDocument.Parse(metadata, new JsonDocumentOptions { MaxDepth = maxDepth });
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
