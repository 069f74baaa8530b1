using Framework.Core;
using Vexel;

namespace Framework.IO;

/// <summary>
/// Byte files kept under the folder "cache" of the persistent data folder, addressed by relative names. A name
/// that would lead outside the folder addresses no file: it reads as missing and writes nothing. Nothing expires.
/// </summary>
public static class FileCache
{
    public const string FolderName = "cache";

    private static readonly WorldLocal<Folder> _folders = new(static () => new Folder());

    /// <summary>The cache folder, created when missing.</summary>
    public static string CachePath
    {
        get
        {
            string path = Path.Combine(_folders.Value.PersistentPath ?? Engine.Current?.Application.persistentDataPath
                ?? Path.Combine(AppContext.BaseDirectory, "persistent"), FolderName);
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Sets the persistent data folder; called by the start-up before any picture is cached.</summary>
    public static void Configure(string? persistentPath) =>
        _folders.Value.PersistentPath = persistentPath == null ? null : Path.GetFullPath(persistentPath);

    /// <summary>The absolute path of a name (leading slashes dropped), or null when it leaves the cache.</summary>
    public static string? GetFullPath(string file)
    {
        string name = file.Replace('\\', '/').TrimStart('/');
        return ContainedPath.Resolve(CachePath, name);
    }

    public static bool Contains(string file) => GetFullPath(file) is { } path && File.Exists(path);

    public static byte[]? Read(string file) =>
        GetFullPath(file) is { } path && File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Writes the bytes through a temporary file, replacing an existing one; false when refused.</summary>
    public static bool Write(string file, byte[] content)
    {
        if (GetFullPath(file) is not { } path) return false;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        File.WriteAllBytes(temporary, content);
        File.Move(temporary, path, overwrite: true);
        return true;
    }

    /// <summary>Deletes every file directly inside the cache folder; subfolders stay.</summary>
    public static void Delete()
    {
        foreach (string file in Directory.GetFiles(CachePath)) File.Delete(file);
    }

    /// <summary>Deletes the file of that name, else the folder of that name when it is empty.</summary>
    public static void Delete(string path)
    {
        if (GetFullPath(path) is not { } full) return;
        if (File.Exists(full)) File.Delete(full);
        else if (Directory.Exists(full) && !Directory.EnumerateFileSystemEntries(full).Any()) Directory.Delete(full);
    }

    public static double GetSize() => GetSize(string.Empty);

    /// <summary>Mebibytes of the files directly inside that folder of the cache; 0 for none.</summary>
    public static double GetSize(string path)
    {
        string? full = path.Length == 0 ? CachePath : GetFullPath(path);
        if (full == null || !Directory.Exists(full)) return 0;
        return Directory.GetFiles(full).Sum(f => new FileInfo(f).Length) / 1_048_576d;
    }

    // The persistent data folder the start-up gave this world.
    private sealed class Folder
    {
        public string? PersistentPath { get; set; }
    }
}
