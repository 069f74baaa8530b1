using System.Text.Json;
using Vexel;

namespace Online;

public abstract partial class ServiceComponent<T>
{
    // Member names as keys, fields included: the messages keep their members in public fields.
    private static readonly JsonSerializerOptions _preferenceJson = new() { IncludeFields = true };

    private static string SerializeAsString<TO>(TO obj) => JsonSerializer.Serialize(obj, _preferenceJson);

    private static TO? DeserializeFromString<TO>(string json)
        where TO : class
    {
        try
        {
            return JsonSerializer.Deserialize<TO>(json, _preferenceJson);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The preference's JSON text read as <typeparamref name="TO"/>; null when absent or unreadable.</summary>
    protected static TO? GetPlayerPref<TO>(string name)
        where TO : class =>
        Preferences.HasKey(name) ? DeserializeFromString<TO>(Preferences.GetString(name)) : null;

    /// <summary>Stores the object's JSON text under the name and writes the preferences at once.</summary>
    protected static void SetPlayerPref<TO>(string name, TO obj)
    {
        Preferences.SetString(name, SerializeAsString(obj));
        Preferences.Save();
    }

    /// <summary>
    /// As <see cref="GetPlayerPref{TO}"/> for a value kept protected (<see cref="ProtectedText"/>); an older plain
    /// value is read as it stands, and one that does not open counts as absent.
    /// </summary>
    protected static TO? GetProtectedPlayerPref<TO>(string name)
        where TO : class =>
        Preferences.HasKey(name) && ProtectedText.Unprotect(name, Preferences.GetString(name)) is { } json
            ? DeserializeFromString<TO>(json)
            : null;

    /// <summary>As <see cref="SetPlayerPref{TO}"/>, the JSON text protected at rest.</summary>
    protected static void SetProtectedPlayerPref<TO>(string name, TO obj)
    {
        Preferences.SetString(name, ProtectedText.Protect(name, SerializeAsString(obj)));
        Preferences.Save();
    }
}
