using QuorData;
using QuorData.Serialization;

namespace Zarn.Desktop;

/// <summary>The battle records --battle can start, read from the shipped data before the window opens.</summary>
internal static class BattleIds
{
    /// <summary>The ids of the shipped battle records, in file order; none when the data file is missing.</summary>
    public static IReadOnlyList<string> Read(string contentRoot)
    {
        string? uri = new BattleDataManager().GetDataFilesURI(contentRoot)?.FirstOrDefault();
        string path = Path.Combine(contentRoot, (uri ?? string.Empty) + GameDataBrokerLoader.FileExtension);
        if (uri is null || !File.Exists(path)) return [];
        List<BattleData> records = new ProtobufSerializer().Deserialize<List<BattleData>>(File.ReadAllBytes(path));
        return records.Select(r => r.ID).OfType<string>().Where(id => id.Length > 0).ToList();
    }

    /// <summary>
    /// The line refusing a battle id that names no record, with the ids there are; null for a known one (or no
    /// battle asked for).
    /// </summary>
    public static string? Refusal(string? battle, IReadOnlyList<string> ids) => battle is null || ids.Contains(battle)
        ? null
        : $"--battle: there is no battle '{battle}'. The battles are: {string.Join(", ", ids)}.";
}
