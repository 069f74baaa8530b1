using Framework.Save;

namespace Zarn.Tests.save.storage;

/// <summary>Where a write is killed.</summary>
public enum KillPoint
{
    None,
    RotatingIntoTheRing,
    BeforeTheTemporary,
    DuringTheTemporary,
    AfterTheTemporary,
    AtTheReplace,

    // The file's stream fails part-way, as a full disk would, while the streamed road is writing it.
    WithinTheStream,
}

/// <summary>
/// The real file system, with one operation made to fail on demand. Every file it writes gets a write time one
/// second after the previous one, so that the newest file is known even when the disk's clock is coarse.
/// </summary>
internal sealed class FaultyFiles : ISaveFileSystem
{
    private readonly SaveFileSystem _real = SaveFileSystem.Instance;
    private DateTime _lastWrite = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>Fails writes of the main file (or the copy into the ring) at that point.</summary>
    public KillPoint Kill { get; set; }

    /// <summary>Paths whose reads and moves fail as a file held open elsewhere would.</summary>
    public HashSet<string> Busy { get; } = new(StringComparer.Ordinal);

    /// <summary>The names of the files that a rename has replaced, in order.</summary>
    public List<string> ReplacedFiles { get; } = new();

    /// <summary>The exception a killed write throws.</summary>
    public Func<Exception> Failure { get; set; } = static () => new IOException("disk gone");

    public bool Exists(string path) => _real.Exists(path);

    public byte[] ReadAllBytes(string path)
    {
        if (IsBusy(path)) throw new IOException("The file is in use");
        return _real.ReadAllBytes(path);
    }

    public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes)
    {
        if (Kill == KillPoint.BeforeTheTemporary) throw Failure();
        if (Kill == KillPoint.DuringTheTemporary)
        {
            _real.WriteAndFlush(path, bytes[..(bytes.Length / 2)]);
            throw Failure();
        }
        _real.WriteAndFlush(path, bytes);
        _lastWrite = _lastWrite.AddSeconds(1);
        File.SetLastWriteTime(path, _lastWrite);
        if (Kill == KillPoint.AfterTheTemporary) throw Failure();
    }

    // A write no kill point touches takes the real streamed road, so the files the tests pin come from it.
    public void WriteAndFlush(string path, Action<Stream> fill)
    {
        if (Kill == KillPoint.WithinTheStream)
        {
            _real.WriteAndFlush(path, stream => fill(new FullDisk(stream, 8 * 1024)));
            return;
        }
        if (Kill is KillPoint.None or KillPoint.RotatingIntoTheRing or KillPoint.AtTheReplace)
        {
            _real.WriteAndFlush(path, fill);
            _lastWrite = _lastWrite.AddSeconds(1);
            File.SetLastWriteTime(path, _lastWrite);
            return;
        }
        using var memory = new MemoryStream();
        fill(memory);
        WriteAndFlush(path, memory.GetBuffer().AsSpan(0, (int)memory.Length));
    }

    public void Replace(string source, string destination)
    {
        if (IsBusy(source) || IsBusy(destination)) throw new IOException("The file is in use");
        if (Kill == KillPoint.RotatingIntoTheRing && destination.Contains("_backup_")) throw Failure();
        if (Kill == KillPoint.AtTheReplace && !destination.Contains("_backup_")) throw Failure();
        if (_real.Exists(destination)) ReplacedFiles.Add(Path.GetFileName(destination));
        _real.Replace(source, destination);
    }

    public void Copy(string source, string destination, bool overwrite)
    {
        _real.Copy(source, destination, overwrite);
    }

    public void Delete(string path) => _real.Delete(path);

    public DateTime GetLastWriteTime(string path) => _real.GetLastWriteTime(path);

    public void CreateDirectory(string path) => _real.CreateDirectory(path);

    public IEnumerable<string> GetFiles(string folder) => _real.GetFiles(folder);

    private bool IsBusy(string path) => Busy.Contains(Path.GetFullPath(path));
}

/// <summary>A stream that takes so many bytes and then fails every write.</summary>
internal sealed class FullDisk(Stream inner, long room) : Stream
{
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (inner.Position + buffer.Length > room) throw new IOException("disk full");
        inner.Write(buffer);
    }

    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
