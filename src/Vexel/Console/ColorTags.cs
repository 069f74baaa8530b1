using System.Globalization;
using System.Text;

namespace Vexel;

/// <summary>
/// The colour tags of console lines ("&lt;color=cyan&gt;…&lt;/color&gt;", a colour name or "#RRGGBB[AA]"):
/// turned into terminal colour codes, or stripped for plain text. A tag that is not a well-formed colour tag
/// stays as written. Pure functions; any thread.
/// </summary>
public static class ColorTags
{
    private const string Open = "<color=";
    private const string Close = "</color>";
    private const string DefaultColour = "\u001b[39m";

    private static readonly Dictionary<string, int> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00ffff, ["cyan"] = 0x00ffff, ["black"] = 0x000000, ["blue"] = 0x0000ff,
        ["brown"] = 0xa52a2a, ["darkblue"] = 0x0000a0, ["fuchsia"] = 0xff00ff, ["magenta"] = 0xff00ff,
        ["green"] = 0x008000, ["grey"] = 0x808080, ["gray"] = 0x808080, ["lightblue"] = 0xadd8e6,
        ["lime"] = 0x00ff00, ["maroon"] = 0x800000, ["navy"] = 0x000080, ["olive"] = 0x808000,
        ["orange"] = 0xffa500, ["purple"] = 0x800080, ["red"] = 0xff0000, ["silver"] = 0xc0c0c0,
        ["teal"] = 0x008080, ["white"] = 0xffffff, ["yellow"] = 0xffff00,
    };

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text) => Render(text, ansi: false);

    /// <summary>The text with its colour tags as 24-bit terminal colour codes; colour is reset at the end.</summary>
    public static string ToAnsi(string text) => Render(text, ansi: true);

    private static string Render(string text, bool ansi)
    {
        if (!text.Contains('<')) return text;
        var result = new StringBuilder(text.Length + 16);
        var open = new Stack<string>();
        int i = 0;
        while (i < text.Length)
        {
            int tag = text.IndexOf('<', i);
            if (tag < 0) tag = text.Length;
            result.Append(text, i, tag - i);
            if (tag == text.Length) break;
            i = tag + ReadTag(text, tag, ansi, open, result);
        }
        // A line that leaves a colour open must not colour the next one.
        if (ansi && open.Count > 0) result.Append(DefaultColour);
        return result.ToString();
    }

    /// <summary>Handles the tag candidate at <paramref name="at"/>; returns how many characters it used.</summary>
    private static int ReadTag(string text, int at, bool ansi, Stack<string> open, StringBuilder result)
    {
        // A closing tag with nothing open is not a tag of ours: it stays as written.
        if (open.Count > 0 && string.CompareOrdinal(text, at, Close, 0, Close.Length) == 0)
        {
            open.Pop();
            if (ansi) result.Append(open.Count > 0 ? open.Peek() : DefaultColour);
            return Close.Length;
        }
        int end = text.IndexOf('>', at);
        if (string.CompareOrdinal(text, at, Open, 0, Open.Length) == 0 && end > at + Open.Length
            && TryParseColour(text.AsSpan(at + Open.Length, end - at - Open.Length), out int rgb))
        {
            string code = $"\u001b[38;2;{rgb >> 16 & 0xff};{rgb >> 8 & 0xff};{rgb & 0xff}m";
            open.Push(code);
            if (ansi) result.Append(code);
            return end - at + 1;
        }
        result.Append('<');
        return 1;
    }

    private static bool TryParseColour(ReadOnlySpan<char> value, out int rgb)
    {
        if (value.Length is 7 or 9 && value[0] == '#')
            return int.TryParse(value[1..7], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out rgb);
        return Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out rgb);
    }
}
