using System.Globalization;

namespace Framework.AssetManagement.Patch;

/// <summary>The package versions the application ships with: lines of "name:version".</summary>
public static class IncludedPackages
{
    /// <summary>
    /// Adds every readable line to <paramref name="versions"/>, the highest version of a name winning; lines
    /// without exactly one ":" or with a version that is no decimal int32 are skipped.
    /// </summary>
    public static void Parse(string text, Dictionary<string, int> versions)
    {
        foreach (string line in text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n'))
        {
            string[] parts = line.Split(':');
            if (parts.Length != 2) continue;
            if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int version)) continue;
            if (versions.TryGetValue(parts[0], out int known) && known >= version) continue;
            versions[parts[0]] = version;
            PatchLog.Print("Package Included : " + parts[0] + " : " + version.ToString(CultureInfo.InvariantCulture));
        }
    }
}
