namespace Framework.Save;

/// <summary>
/// The file operations the storages use, so that tests can fail any one of them. Paths are full paths; every
/// operation may throw the usual I/O exceptions.
/// </summary>
public interface ISaveFileSystem
{
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>
    /// The whole file in an array rented from <see cref="System.Buffers.ArrayPool{T}.Shared"/>, which the caller
    /// returns; the file's bytes are the first <paramref name="length"/> of it.
    /// </summary>
    byte[] RentAllBytes(string path, out int length)
    {
        byte[] bytes = ReadAllBytes(path);
        byte[] rented = System.Buffers.ArrayPool<byte>.Shared.Rent(bytes.Length);
        bytes.CopyTo(rented, 0);
        length = bytes.Length;
        return rented;
    }

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk, then returns.</summary>
    void WriteAndFlush(string path, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// The same for bytes made as they are written: <paramref name="fill"/> writes them into the stream it is given,
    /// which this owns, from its start; the file then holds exactly those bytes, on the disk when this returns,
    /// whatever it held before. By default they are gathered in memory and given to
    /// <see cref="WriteAndFlush(string, ReadOnlySpan{byte})"/>.
    /// </summary>
    void WriteAndFlush(string path, Action<Stream> fill)
    {
        using var memory = new MemoryStream();
        fill(memory);
        WriteAndFlush(path, memory.GetBuffer().AsSpan(0, (int)memory.Length));
    }

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    void Copy(string source, string destination, bool overwrite);

    void Delete(string path);

    DateTime GetLastWriteTime(string path);

    void CreateDirectory(string path);

    IEnumerable<string> GetFiles(string folder);
}
