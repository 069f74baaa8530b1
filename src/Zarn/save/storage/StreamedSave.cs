using System.Buffers;
using System.Security.Cryptography;

namespace Framework.Save;

/// <summary>
/// A bytes buffer that grows by copying and is kept from one save to the next. When <see cref="Window"/> is set, a
/// writer is given at most that much room beyond its size hint, so it hands over what it wrote that often.
/// </summary>
internal sealed class GrowingBuffer : IBufferWriter<byte>
{
    private byte[] _array = [];
    private int _count;

    /// <summary>Called with each piece as it is handed over, on the writer's thread.</summary>
    public Action<GrowingBuffer, int, int>? Committed { get; set; }

    /// <summary>The most room a writer is given beyond its size hint; 0 for all there is.</summary>
    public int Window { get; init; }

    /// <summary>The array that holds the written bytes now; a later growth leaves it as it was.</summary>
    public byte[] Array => _array;

    public int Count => _count;

    public ReadOnlySpan<byte> WrittenSpan => _array.AsSpan(0, _count);

    public ReadOnlyMemory<byte> WrittenMemory => _array.AsMemory(0, _count);

    public void Reset() => _count = 0;

    public void Advance(int count)
    {
        if ((uint)count > (uint)(_array.Length - _count)) throw new ArgumentOutOfRangeException(nameof(count));
        int start = _count;
        _count += count;
        Committed?.Invoke(this, start, _count);
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        int room = Room(sizeHint);
        return _array.AsMemory(_count, room);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        int room = Room(sizeHint);
        return _array.AsSpan(_count, room);
    }

    private int Room(int sizeHint)
    {
        int wanted = Math.Max(sizeHint, 1);
        if (_array.Length - _count < wanted)
        {
            // A new array rather than a resize in place: a reader on another thread may still be reading the
            // written part of the old one, which stays as it is.
            var grown = new byte[Math.Max(_array.Length * 2, _count + Math.Max(wanted, Window))];
            WrittenSpan.CopyTo(grown);
            _array = grown;
        }
        int room = _array.Length - _count;
        return Window > 0 ? Math.Min(room, Math.Max(wanted, Window)) : room;
    }
}

/// <summary>
/// One large save whose stages overlap: the calling thread serialises the list into the content buffer and
/// escapes each piece it hands over into the envelope's head, while one worker encrypts the head's finished
/// pieces into the file and another digests the content's. The file gets exactly the bytes the envelope, once
/// whole, would be encrypted to. A worker the pool starts late finds its work taken: the calling thread does
/// what no worker has begun once it has serialised. The envelope's pieces are printable ASCII; the first piece
/// that is not stops the workers (<see cref="IsPrintable"/> false), the content being serialised to its end all
/// the same.
/// </summary>
internal sealed class StreamedSave
{
    private readonly object _gate = new();
    private readonly GrowingBuffer _content;
    private readonly GrowingBuffer _envelope;
    private readonly EnvelopeCipher _cipher;
    private int _cipherClaimed;
    private int _digestClaimed;
    private bool _cipherDone;
    private bool _digestDone;
    private bool _finished;
    private bool _stopped;
    private Exception? _error;
    private string? _digest;

    // What the workers may read: each buffer's array and count as they stood at the last hand-over.
    private (byte[] Array, int Count) _contentShown = ([], 0);
    private (byte[] Array, int Count) _envelopeShown = ([], 0);

    /// <param name="content">Where the serializer writes; emptied here.</param>
    /// <param name="envelope">Where the envelope's text goes; emptied here and started with the head's start.</param>
    /// <param name="cipher">The file's cipher, which only the encrypting worker uses until this ends.</param>
    public StreamedSave(GrowingBuffer content, GrowingBuffer envelope, EnvelopeCipher cipher)
    {
        (_content, _envelope, _cipher) = (content, envelope, cipher);
        content.Reset();
        envelope.Reset();
        SaveInfo.WriteContentStart(envelope);
        content.Committed = OnContent;
    }

    /// <summary>Whether every piece so far was printable ASCII, so that the file is being written.</summary>
    public bool IsPrintable { get; private set; } = true;

    /// <summary>Sets both workers going on the pool.</summary>
    public void Start()
    {
        ThreadPool.UnsafeQueueUserWorkItem(static save => save.Encrypt(), this, preferLocal: false);
        ThreadPool.UnsafeQueueUserWorkItem(static save => save.Digest(), this, preferLocal: false);
    }

    /// <summary>
    /// Ends the content (the serializer has handed over all of it), does on this thread what no worker began and
    /// waits for the rest: the content's digest when the head is in the file, else null (stopped, or a worker
    /// failed, whose error is thrown here).
    /// </summary>
    public string? Finish()
    {
        if (IsPrintable) _envelope.Write("\""u8);
        Publish(finished: true, stop: !IsPrintable);
        return Wait();
    }

    /// <summary>Stops the workers after a failed serialisation and waits for them; nothing more is written.</summary>
    public void Abandon()
    {
        Publish(finished: true, stop: true);
        try
        {
            Wait();
        }
        catch (Exception)
        {
            // The serializer's error is the one reported.
        }
    }

    private string? Wait()
    {
        _content.Committed = null;
        Encrypt();
        Digest();
        lock (_gate)
        {
            while (!_cipherDone || !_digestDone) Monitor.Wait(_gate);
        }
        if (_error != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(_error);
        return _stopped ? null : _digest;
    }

    // On the serializer's thread, for each piece it hands over.
    private void OnContent(GrowingBuffer content, int start, int end)
    {
        if (!IsPrintable) return;
        var piece = content.Array.AsSpan(start, end - start);
        if (!SaveInfo.IsPrintableAscii(piece))
        {
            IsPrintable = false;
            Publish(finished: false, stop: true);
            return;
        }
        SaveInfo.WriteEscapedAscii(piece, _envelope);
        Publish(finished: false, stop: false);
    }

    private void Publish(bool finished, bool stop)
    {
        lock (_gate)
        {
            _contentShown = (_content.Array, _content.Count);
            _envelopeShown = (_envelope.Array, _envelope.Count);
            _finished |= finished;
            _stopped |= stop;
            Monitor.PulseAll(_gate);
        }
    }

    private void Encrypt()
    {
        if (Interlocked.Exchange(ref _cipherClaimed, 1) != 0) return;
        try
        {
            Drain(static save => save._envelopeShown, (array, start, end) => _cipher.Add(array.AsSpan(start, end - start)));
        }
        catch (Exception e)
        {
            Fail(e);
        }
        finally
        {
            lock (_gate)
            {
                _cipherDone = true;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Digest()
    {
        if (Interlocked.Exchange(ref _digestClaimed, 1) != 0) return;
        try
        {
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
            Drain(static save => save._contentShown, (array, start, end) => hash.AppendData(array, start, end - start));
            Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
            hash.GetHashAndReset(digest);
            _digest = HashHelper.Format(digest);
        }
        catch (Exception e)
        {
            Fail(e);
        }
        finally
        {
            lock (_gate)
            {
                _digestDone = true;
                Monitor.PulseAll(_gate);
            }
        }
    }

    // Takes each newly handed-over part of a buffer until the content is finished; the part read is never
    // written again during this save, and a growth leaves the array it was read from as it was.
    private void Drain(Func<StreamedSave, (byte[], int)> shown, Action<byte[], int, int> take)
    {
        int done = 0;
        while (true)
        {
            byte[] array;
            int end;
            bool finished;
            lock (_gate)
            {
                while (shown(this).Item2 == done && !_finished && !_stopped) Monitor.Wait(_gate);
                if (_stopped) return;
                (array, end) = shown(this);
                finished = _finished;
            }
            if (end > done)
            {
                take(array, done, end);
                done = end;
            }
            else if (finished)
            {
                return;
            }
        }
    }

    // A failed worker stops the other: the save is lost either way, and the error is thrown on the caller's thread.
    private void Fail(Exception e)
    {
        lock (_gate)
        {
            _error ??= e;
            _stopped = true;
            Monitor.PulseAll(_gate);
        }
    }
}
