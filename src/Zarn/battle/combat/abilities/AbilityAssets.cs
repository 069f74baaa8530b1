using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.IO;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// The authored abilities, one per unit class, read from their JSON list and made into the classes' ability
/// templates through the subclass makers registered by type name. A type with no maker yet leaves its class
/// without an ability; its projectiles are declared all the same.
/// </summary>
public static class AbilityAssets
{
    public const string FileName = "battle/Abilities.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = AbilityAssetsJson.Default,
    };

    private static readonly EngineLocal<Dictionary<string, Func<Ability>>> Makers = new();

    /// <summary>Adds the maker of an ability subclass under its type name, for the current engine.</summary>
    public static void RegisterType(string type, Func<Ability> make)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        var makers = Makers.Get(engine);
        if (makers == null) Makers.Set(engine, makers = new Dictionary<string, Func<Ability>>(StringComparer.Ordinal));
        makers[type] = make;
    }

    /// <summary>Reads a list of abilities; a malformed file gives none and an error.</summary>
    public static List<AbilityAsset> Parse(string json) =>
        Checked(() => JsonSerializer.Deserialize<List<AbilityAsset?>>(json, Options));

    /// <summary>Reads the abilities file, as the start-up prepared it when it did; see <see cref="Parse"/>.</summary>
    public static List<AbilityAsset> FromFile(string path) =>
        Checked(() => PreparedReads.Take<List<AbilityAsset?>>(path) ?? ReadFile(path));

    /// <summary>The abilities file's list as written, unchecked: the work the start-up prepares ahead.</summary>
    /// <exception cref="JsonException">The file is no list of abilities.</exception>
    public static List<AbilityAsset?>? ReadFile(string path) =>
        JsonSerializer.Deserialize<List<AbilityAsset?>>(File.ReadAllText(path), Options);

    // Each ability's checks, and the errors they raise, belong to the reader's moment on the main thread.
    private static List<AbilityAsset> Checked(Func<List<AbilityAsset?>?> read)
    {
        List<AbilityAsset?>? list;
        try
        {
            list = read();
        }
        catch (JsonException e)
        {
            Log.Error("Abilities could not be read: {0}", e.Message);
            return [];
        }
        var result = new List<AbilityAsset>();
        foreach (var asset in list ?? [])
        {
            if (asset == null) continue;
            if (asset.Validate() is { } error) Log.Error("Ability of {0} refused: {1}.", asset.unitClass, error);
            else result.Add(asset);
        }
        return result;
    }

    /// <summary>Gives each registered class its ability template; returns how many classes got one.</summary>
    public static int Apply(IEnumerable<AbilityAsset> assets, IReadOnlyDictionary<string, UnitClass> classes)
    {
        int count = 0;
        foreach (var asset in assets)
        {
            foreach (string projectile in asset.projectiles) ProjectileCatalog.Declare(projectile);
            if (!classes.TryGetValue(asset.unitClass, out var unitClass)) continue;
            if (Makers.Value?.GetValueOrDefault(asset.type) is not { } make) continue;
            var ability = make();
            (ability.coolDown, ability.duration, ability.icon) = (asset.coolDown, asset.duration, asset.icon);
            (ability.uiName, ability.soundToPlay) = (asset.uiName, asset.soundToPlay);
            ability.ReadSettings(new AbilitySettings(asset.settings));
            unitClass.ability = ability;
            count++;
        }
        return count;
    }
}
