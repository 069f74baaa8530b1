namespace Framework.Save;

/// <summary>The real file system.</summary>
public sealed class SaveFileSystem : ISaveFileSystem
{
    public static SaveFileSystem Instance { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
            BufferSize = 0,
            PreallocationSize = bytes.Length,
        });
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Copy(string source, string destination, bool overwrite) => File.Copy(source, destination, overwrite);

    public void Delete(string path) => File.Delete(path);

    public DateTime GetLastWriteTime(string path) => File.GetLastWriteTime(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public IEnumerable<string> GetFiles(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder) : Array.Empty<string>();
}
