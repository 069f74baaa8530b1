using System.Text;

namespace Framework.Core;

/// <summary>Text and byte conversions shared by the save system and the script export. Pure; any thread.</summary>
public static class StringHelper
{
    private static readonly byte[] Utf8Bom = { 239, 187, 191 };

    /// <summary>The text's UTF-16 code units, least significant byte first, without a byte-order mark.</summary>
    public static byte[] GetBytes(string text) => Encoding.Unicode.GetBytes(text);

    /// <summary>The inverse of <see cref="GetBytes"/>; an odd byte count is an argument failure.</summary>
    public static string GetString(byte[] bytes)
    {
        if (bytes.Length % 2 != 0)
            throw new ArgumentException("A UTF-16 byte form has an even length.", nameof(bytes));
        return Encoding.Unicode.GetString(bytes);
    }

    public static bool HasUtf8Bom(byte[]? bytes) =>
        bytes != null && bytes.Length >= 3 && bytes.AsSpan(0, 3).SequenceEqual(Utf8Bom);

    /// <summary>A copy without the mark, or the very same array when there is none.</summary>
    public static byte[] RemoveUtf8Bom(byte[] bytes) => HasUtf8Bom(bytes) ? bytes[3..] : bytes;

    /// <summary>The text as a double-quoted script literal that the script tokenizer reads back unchanged.</summary>
    public static string ToLiteral(string text)
    {
        var sb = new StringBuilder(text.Length + 2);
        sb.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                // The tokenizer keeps every other character, control characters included, as it stands.
                default: sb.Append(c); break;
            }
        }
        return sb.Append('"').ToString();
    }

    /// <summary>
    /// Joins path parts with '/': a part beginning with '/' replaces what came before, an empty part is
    /// skipped, and no separator is doubled. Parts must be present.
    /// </summary>
    public static string CombinePath(params string[] parts)
    {
        string path = string.Empty;
        foreach (string part in parts)
        {
            ArgumentNullException.ThrowIfNull(part, nameof(parts));
            if (part.Length == 0) continue;
            if (part[0] == '/' || path.Length == 0) path = part;
            else if (path[^1] == '/') path += part;
            else path = path + "/" + part;
        }
        return path;
    }
}
