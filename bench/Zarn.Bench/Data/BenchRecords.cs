/*
 * Defines three record types with a manager for each, writes their data files and decodes them
 * again. Write and Decode are two halves of one text format, so a change to the separators or the
 * field order has to be made in both. The chest and sound records add no members, which lets one
 * decoder fill all three types through BenchUnit.
 */
using System.Collections;
using System.Text;
using QuorData;

namespace Zarn.Bench.Data;

public class BenchUnit : GameData
{
    public string? Name { get; set; }

    public int HitPoints { get; set; }
}

public sealed class BenchChest : BenchUnit
{
}

public sealed class BenchSound : BenchUnit
{
}

[GameDataManager(Name = "BenchUnitManager", File = "Data/BenchUnit.qrd")]
public sealed class BenchUnitManager : GameDataManager<BenchUnit>
{
}

[GameDataManager(Name = "BenchChestManager", File = "Data/BenchChest.qrd")]
public sealed class BenchChestManager : GameDataManager<BenchChest>
{
}

[GameDataManager(Name = "BenchSoundManager", File = "Data/BenchSound.qrd")]
public sealed class BenchSoundManager : GameDataManager<BenchSound>
{
}

/// <summary>The bench content set: one "ID;name;hp" line per record; decoding is part of what is measured.</summary>
public static class BenchContent
{
    /// <summary>
    /// These names pair with the File paths in the manager attributes above; a new record type
    /// needs an entry in both places.
    /// </summary>
    public static readonly string[] Files = { "BenchUnit", "BenchChest", "BenchSound" };

    public static void Write(string root, int recordsPerFile)
    {
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        foreach (var file in Files)
        {
            var sb = new StringBuilder();
            for (int i = 0; i < recordsPerFile; i++)
            {
                // Record 7 of the first file becomes "BenchUnit7;name7;7". The index keeps IDs
                // distinct within a file.
                sb.Append(file).Append(i).Append(";name").Append(i).Append(';').Append(i).Append('\n');
            }
            File.WriteAllText(Path.Combine(root, "Data", file + GameDataBrokerLoader.FileExtension), sb.ToString());
        }
    }

    /// <summary>
    /// Expects a constructible generic list type such as List&lt;BenchChest&gt;, whose first type
    /// argument derives from BenchUnit and has a parameterless constructor.
    /// </summary>
    public static object Decode(byte[] bytes, Type listType)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        var elementType = listType.GetGenericArguments()[0];
        // Each record ends in a newline, so a plain split would yield an empty last entry;
        // removing it also makes an empty file decode to an empty list.
        foreach (var line in Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split(';');
            var record = (BenchUnit)Activator.CreateInstance(elementType)!;
            record.ID = parts[0];
            record.Name = parts[1];
            record.HitPoints = int.Parse(parts[2]);
            list.Add(record);
        }
        return list;
    }
}
