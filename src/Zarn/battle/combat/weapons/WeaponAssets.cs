using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.IO;

namespace Zarn.Battle.Combat;

/// <summary>
/// The authored weapons, read from their JSON list by name. An asset whose data fail the checks is refused with
/// an error that names it, and the others still load.
/// </summary>
public static class WeaponAssets
{
    public const string FileName = "battle/Weapons.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(), new Vector2JsonConverter(), new Vector3JsonConverter() },
        TypeInfoResolver = WeaponAssetsJson.Default,
    };

    private static readonly EngineLocal<Dictionary<string, WeaponAsset>> Loaded = new();

    /// <summary>The weapons loaded for the current engine; empty before <see cref="Install"/>.</summary>
    public static IReadOnlyDictionary<string, WeaponAsset> All => Loaded.Value ?? Empty;

    private static readonly Dictionary<string, WeaponAsset> Empty = new();

    public static void Install(Vexel.Engine engine, Dictionary<string, WeaponAsset> weapons) =>
        Loaded.Set(engine, weapons);

    /// <summary>Reads and installs the weapons file under the content folder; a missing file installs none and
    /// says so.</summary>
    public static void Load(Vexel.Engine engine, string contentFolder)
    {
        string path = Path.Combine(contentFolder, FileName);
        if (!File.Exists(path))
        {
            Log.Error("Weapons file {0} not found; units go unarmed.", path);
            Install(engine, new Dictionary<string, WeaponAsset>());
            return;
        }
        Install(engine, Checked(() => PreparedReads.Take<List<WeaponAsset>>(path) ?? ReadFile(path)));
    }

    /// <summary>The weapons file's list as written, unchecked: the work the start-up prepares ahead.</summary>
    /// <exception cref="JsonException">The file is no list of weapons.</exception>
    public static List<WeaponAsset>? ReadFile(string path) =>
        JsonSerializer.Deserialize<List<WeaponAsset>>(File.ReadAllText(path), Options);

    public static WeaponAsset? Get(string name) => All.GetValueOrDefault(name);

    /// <summary>Reads a list of weapons; a malformed file gives an empty table and an error.</summary>
    public static Dictionary<string, WeaponAsset> Parse(string json) =>
        Checked(() => JsonSerializer.Deserialize<List<WeaponAsset>>(json, Options));

    // Each weapon's checks, and the errors they raise, belong to the reader's moment on the main thread.
    private static Dictionary<string, WeaponAsset> Checked(Func<List<WeaponAsset>?> read)
    {
        var result = new Dictionary<string, WeaponAsset>();
        List<WeaponAsset>? list;
        try
        {
            list = read();
        }
        catch (JsonException e)
        {
            Log.Error("Weapons could not be read: {0}", e.Message);
            return result;
        }
        foreach (var asset in list ?? [])
        {
            if (asset == null) continue;
            string? error = string.IsNullOrEmpty(asset.name) ? "it has no name" : asset.data.Validate();
            if (error != null)
            {
                Log.Error("Weapon {0} refused: {1}.", asset.name, error);
                continue;
            }
            asset.data.name = asset.name;
            result[asset.name] = asset;
        }
        return result;
    }
}
