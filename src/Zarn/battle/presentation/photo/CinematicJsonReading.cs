using System.Text.Json;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>Reading steps the cinematic converters share: every value is checked for its kind and size as it is
/// read, so a foreign file can neither grow the model without bound nor smuggle in a value of another kind.</summary>
internal static class CinematicJsonReading
{
    /// <summary>Longest text a member may hold.</summary>
    public const int MaxTextLength = 1024;
    /// <summary>Most items any list of the file may hold.</summary>
    public const int MaxListLength = 1024;

    /// <summary>Walks an object's members, handing each name to read with the reader on its value; members the
    /// model does not have are skipped by read returning false.</summary>
    public static void ReadMembers(ref Utf8JsonReader reader, string what, MemberReader read)
    {
        Expect(ref reader, JsonTokenType.StartObject, what);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string name = reader.GetString()!;
            reader.Read();
            if (!read(ref reader, name)) reader.Skip();
        }
    }

    /// <summary>Reads a list of at most <see cref="MaxListLength"/> items.</summary>
    public static List<T> ReadList<T>(ref Utf8JsonReader reader, string what, ItemReader<T> read)
    {
        Expect(ref reader, JsonTokenType.StartArray, what);
        var items = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (items.Count == MaxListLength) throw new JsonException($"{what} holds more than {MaxListLength} items");
            items.Add(read(ref reader));
        }
        return items;
    }

    /// <summary>Reads a text of at most <see cref="MaxTextLength"/> characters.</summary>
    public static string ReadText(ref Utf8JsonReader reader, string what)
    {
        Expect(ref reader, JsonTokenType.String, what);
        string text = reader.GetString()!;
        if (text.Length > MaxTextLength) throw new JsonException($"{what} is longer than {MaxTextLength} characters");
        return text;
    }

    /// <summary>Reads a finite number.</summary>
    public static float ReadNumber(ref Utf8JsonReader reader, string what)
    {
        Expect(ref reader, JsonTokenType.Number, what);
        if (!reader.TryGetSingle(out float value) || !float.IsFinite(value))
            throw new JsonException($"{what} is not a finite number");
        return value;
    }

    /// <summary>Reads a whole number that fits an int.</summary>
    public static int ReadInteger(ref Utf8JsonReader reader, string what)
    {
        Expect(ref reader, JsonTokenType.Number, what);
        if (!reader.TryGetInt32(out int value)) throw new JsonException($"{what} is not a whole number");
        return value;
    }

    /// <summary>Reads true or false.</summary>
    public static bool ReadFlag(ref Utf8JsonReader reader, string what) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw new JsonException($"{what} is not true or false"),
    };

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType kind, string what)
    {
        if (reader.TokenType != kind) throw new JsonException($"{what} is a {reader.TokenType}, not a {kind}");
    }

    /// <summary>Reads one member's value; false when the member is not the model's.</summary>
    public delegate bool MemberReader(ref Utf8JsonReader reader, string name);

    /// <summary>Reads one list item.</summary>
    public delegate T ItemReader<out T>(ref Utf8JsonReader reader);
}
