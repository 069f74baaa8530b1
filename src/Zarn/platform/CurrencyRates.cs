using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using Vexel;

namespace Zarn.Platform;

/// <summary>
/// The worth of each currency in US dollars, by ISO 4217 code, from the content's "Config/CurrencyRates.json",
/// read on the world's first conversion. A missing or unreadable table converts nothing.
/// </summary>
public static class CurrencyRates
{
    public const string FilePath = "Config/CurrencyRates.json";

    // A table of a few hundred currencies at most; anything larger is not one.
    private const int MaxFileBytes = 64 << 10;

    private static readonly WorldLocal<Dictionary<string, double>> _tables = new(Load);

    /// <summary>Dollars per unit of the currency; false for an unknown one.</summary>
    public static bool TryGetUsdPerUnit(string currencyCode, out double usdPerUnit) =>
        _tables.Value.TryGetValue(currencyCode.Trim().ToUpperInvariant(), out usdPerUnit);

    /// <summary>Puts that table in place of the content's for the current world.</summary>
    public static void Use(IReadOnlyDictionary<string, double> usdPerUnit) =>
        _tables.Current = new Dictionary<string, double>(usdPerUnit, StringComparer.OrdinalIgnoreCase);

    private static Dictionary<string, double> Load()
    {
        var table = new Dictionary<string, double>(StringComparer.OrdinalIgnoreCase);
        string path = Path.Combine(Application.streamingAssetsPath, FilePath);
        try
        {
            if (!File.Exists(path)) return table;
            if (new FileInfo(path).Length > MaxFileBytes) throw new InvalidDataException("too large");
            RateFile? file = JsonSerializer.Deserialize(File.ReadAllBytes(path), CurrencyRatesJson.Default.RateFile);
            foreach ((string code, double rate) in file?.usdPerUnit ?? [])
            {
                // A rate that is not a positive number would turn every revenue into nonsense.
                if (rate > 0 && double.IsFinite(rate)) table[code] = rate;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException
            or UnauthorizedAccessException)
        {
            Log.WarningCategory(TrackingManager.RevenueLogId, "Ignored the currency rates: {0}", e.GetType().Name);
        }
        return table;
    }

    internal sealed class RateFile
    {
        public Dictionary<string, double>? usdPerUnit { get; init; }
    }
}

[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(CurrencyRates.RateFile))]
internal sealed partial class CurrencyRatesJson : JsonSerializerContext;
