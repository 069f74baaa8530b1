namespace Zarn.Desktop;

/// <summary>
/// Whether the player's data folder can hold the saves: checked before the window opens, so a folder the game
/// could never write ends in one line instead of a start-up that fails half-way.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>The one line naming the folder and what is wrong with it; null when the saves can be written.</summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder)) return $"The data folder '{folder}' is a file, not a folder.";
        if (FileAbove(folder) is { } file) return $"The data folder '{folder}' cannot be made: '{file}' is a file.";
        try
        {
            Directory.CreateDirectory(folder);
            // Only a write shows whether it can be written: permissions, a read-only mount, a full quota.
            string probe = Path.Combine(folder, ".write-check-" + Guid.NewGuid().ToString("N"));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1,
                       FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder '{folder}' cannot be written: {e.Message}";
        }
    }

    // The nearest existing ancestor, when it is a file rather than a folder.
    private static string? FileAbove(string folder)
    {
        for (string? at = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (Directory.Exists(at)) return null;
            if (File.Exists(at)) return at;
        }
        return null;
    }
}
