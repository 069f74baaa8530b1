using System.Globalization;
using System.Text.Json;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// The subclass values of an authored ability (its "settings" object), read field by field with the
/// subclass's own default for anything missing or of the wrong kind. Non-finite numbers never come out.
/// </summary>
public readonly struct AbilitySettings
{
    private readonly JsonElement _root;

    public AbilitySettings(JsonElement root) => _root = root;

    /// <summary>The named number, or the default when absent, not a number or not finite.</summary>
    public float Float(string name, float fallback) =>
        Get(name, JsonValueKind.Number) is { } v && v.TryGetSingle(out float f) && float.IsFinite(f) ? f : fallback;

    /// <summary>The named number clamped to zero or more.</summary>
    public float NonNegative(string name, float fallback) => MathF.Max(0f, Float(name, fallback));

    public int Int(string name, int fallback) =>
        Get(name, JsonValueKind.Number) is { } v && v.TryGetInt32(out int i) ? i : fallback;

    public bool Bool(string name, bool fallback) => _root.ValueKind == JsonValueKind.Object
        && _root.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False
        ? v.GetBoolean()
        : fallback;

    public string String(string name, string fallback) =>
        Get(name, JsonValueKind.String)?.GetString() ?? fallback;

    /// <summary>The named vector, written as an array of three numbers.</summary>
    public Vector3 Vector(string name, Vector3 fallback)
    {
        if (Get(name, JsonValueKind.Array) is not { } v || v.GetArrayLength() != 3) return fallback;
        Span<float> xyz = stackalloc float[3];
        int i = 0;
        foreach (var item in v.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out float f) || !float.IsFinite(f))
                return fallback;
            xyz[i++] = f;
        }
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }

    /// <summary>The named object read as a T; none when absent or malformed.</summary>
    public T? Object<T>(string name, JsonSerializerOptions options) where T : class
    {
        if (Get(name, JsonValueKind.Object) is not { } v) return null;
        try
        {
            return v.Deserialize<T>(options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The named enumeration value, by name.</summary>
    public T Enum<T>(string name, T fallback) where T : struct, System.Enum =>
        Get(name, JsonValueKind.String)?.GetString() is { } text
        && Framework.Core.EnumTable<T>.TryParse(text, out T value) && Framework.Core.EnumTable<T>.IsDefined(value)
            ? value
            : fallback;

    private JsonElement? Get(string name, JsonValueKind kind) =>
        _root.ValueKind == JsonValueKind.Object && _root.TryGetProperty(name, out var v) && v.ValueKind == kind
            ? v
            : null;

    /// <summary>The default text form of a number, as the menu rows show it.</summary>
    public static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
