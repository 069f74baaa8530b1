using System.Text;

namespace Framework.AssetManagement;

public static partial class PathHelper
{
    // Windows-1252 codes of the letters and signs URLs get escaped for: 8E, 9E, 9F, A1-AA, C0-D6, D9-F6, F9-FF.
    private static readonly (char Char, string Code)[] EscapeTable = BuildEscapeTable();

    /// <summary>The characters of the escape table in table order.</summary>
    public static IReadOnlyList<char> SpecialChar => EscapeTable.Select(pair => pair.Char).ToArray();

    /// <summary>The "%XX" codes of the escape table in table order.</summary>
    public static IReadOnlyList<string> SpecialCharASCII => EscapeTable.Select(pair => pair.Code).ToArray();

    /// <summary>The URL with each character of the table replaced by "%" and its code; nothing else changes.</summary>
    public static string EscapeURL(string url)
    {
        if (url.AsSpan().IndexOfAnyInRange('\u0080', '\uFFFF') < 0) return url;
        var builder = new StringBuilder(url.Length + 16);
        foreach (char c in url)
        {
            string? code = CodeOf(c);
            if (code == null) builder.Append(c);
            else builder.Append(code);
        }
        return builder.ToString();
    }

    private static string? CodeOf(char c)
    {
        foreach (var (special, code) in EscapeTable)
        {
            if (special == c) return code;
        }
        return null;
    }

    private static (char, string)[] BuildEscapeTable()
    {
        var codes = new List<int> { 0x8E, 0x9E, 0x9F };
        codes.AddRange(Enumerable.Range(0xA1, 0xAA - 0xA1 + 1));
        codes.AddRange(Enumerable.Range(0xC0, 0xD6 - 0xC0 + 1));
        codes.AddRange(Enumerable.Range(0xD9, 0xF6 - 0xD9 + 1));
        codes.AddRange(Enumerable.Range(0xF9, 0xFF - 0xF9 + 1));
        return codes.Select(code => (Windows1252(code), "%" + code.ToString("X2"))).ToArray();
    }

    // Only three codes of the table lie outside Latin-1, where Windows-1252 and Unicode agree.
    private static char Windows1252(int code) => code switch
    {
        0x8E => '\u017D',
        0x9E => '\u017E',
        0x9F => '\u0178',
        _ => (char)code,
    };
}
