using System.Buffers;

namespace Framework.Save;

/// <summary>The real file system.</summary>
public sealed class SaveFileSystem : ISaveFileSystem
{
    public static SaveFileSystem Instance { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public byte[] RentAllBytes(string path, out int length)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long size = RandomAccess.GetLength(handle);
        if (size > Array.MaxLength) throw new IOException(path + " is too large to read.");
        byte[] rented = ArrayPool<byte>.Shared.Rent((int)size);
        try
        {
            int read = 0;
            while (read < size)
            {
                int n = RandomAccess.Read(handle, rented.AsSpan(read, (int)size - read), read);
                // A file that shrinks while it is read ends early; one that grows is read to its first size.
                if (n == 0) break;
                read += n;
            }
            length = read;
            return rented;
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(rented);
            throw;
        }
    }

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

    public void WriteAndFlush(string path, Action<Stream> fill)
    {
        // Unbuffered: the writers hand over whole pieces, and a stream buffer would be 4 KB of garbage at every
        // save of a small file, which the periodic save makes at rest. An existing file is written over in place
        // and then cut to what was written: emptying it first would free its blocks only to take them again, which
        // costs the flush about as much again as the bytes themselves.
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, bufferSize: 0);
        fill(stream);
        stream.SetLength(stream.Position);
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
