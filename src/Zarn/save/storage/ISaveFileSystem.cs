namespace Framework.Save;

/// <summary>
/// The file operations the storages use, so that tests can fail any one of them. Paths are full paths; every
/// operation may throw the usual I/O exceptions.
/// </summary>
public interface ISaveFileSystem
{
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk, then returns.</summary>
    void WriteAndFlush(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    void Copy(string source, string destination, bool overwrite);

    void Delete(string path);

    DateTime GetLastWriteTime(string path);

    void CreateDirectory(string path);

    IEnumerable<string> GetFiles(string folder);
}
