using Zarn.Backend.Hosting;

namespace Zarn.Backend.Legacy;

/// <summary>
/// The known legacy profiles from the file the settings name: one GUID a line; empty lines and lines starting
/// with "#" are skipped. Loaded at every start; a profile already known stays.
/// </summary>
public static class LegacyProfileSeed
{
    /// <exception cref="BackendStartException">The file cannot be read, or a line is not a GUID.</exception>
    public static async Task LoadAsync(BackendServices services, CancellationToken cancel)
    {
        string path = services.Settings.LegacyProfilesFile;
        if (path.Length == 0) return;
        string[] lines;
        try
        {
            lines = await File.ReadAllLinesAsync(path, cancel);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BackendStartException("legacy profiles: cannot read " + path, e);
        }
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // The client writes the standard lower-case form; that is the form the owner checks compare.
            if (!Guid.TryParseExact(line, "D", out var id))
            {
                throw new BackendStartException("legacy profiles: line " + (i + 1) + " of " + path + " is not a GUID");
            }
            await services.LegacySessions.SeedProfileAsync(id.ToString(), cancel);
        }
    }
}
