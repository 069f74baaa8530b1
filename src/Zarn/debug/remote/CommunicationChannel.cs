using System.Net;
using System.Net.Sockets;
using System.Text;
using Framework.Core;

namespace CorvantRemote;

/// <summary>
/// Named commands with byte payloads over one connected TCP client, both ways. A message is the name's UTF-8 byte
/// count as a 7-bit variable-length integer, the name, a signed 32-bit little-endian payload length and the payload.
/// A background thread reads, polling at least every 50 ms and waking as bytes arrive, and raises <see cref="CommandReceived"/> on itself; sends from
/// several threads never interleave. The loss of the connection is raised once.
/// </summary>
public sealed class CommunicationChannel : IDisposable
{
    /// <summary>The longest payload a message may state; a longer one closes the channel unread.</summary>
    public const int MaxPayloadBytes = 1 << 20;

    /// <summary>The longest command name, in UTF-8 bytes; a longer one closes the channel unread.</summary>
    public const int MaxNameBytes = 256;

    private const int PollMilliseconds = 50;
    private const int JoinMilliseconds = 3000;

    private bool _isDisposed;
    private volatile bool _isOpen;
    private TcpClient? _client;
    private NetworkStream? _netStream;
    private BinaryReader? _reader;
    private ReadBuffer? _readBuffer;
    private BinaryWriter? _writer;
    // A message is framed here and goes to the socket in one write: three small writes would cost three sends, and
    // the small ones wait on each other's acknowledgement.
    private readonly MemoryStream _frame = new();
    private Thread? _readThread;
    private readonly byte[] _whiteSpace = Encoding.UTF8.GetBytes(" ");
    private readonly List<byte> _tempPayload = new();
    // Tells the reader to stop at its next poll.
    private readonly ManualResetEventSlim _closing = new(false);
    private int _lossRaised;

    /// <param name="client">A connected client; reading starts with <see cref="Connect"/>.</param>
    public CommunicationChannel(TcpClient client)
    {
        _client = client;
        _isOpen = true;
    }

    /// <summary>Raised once, on the thread that found it, when the connection is lost.</summary>
    public event EventHandler? ConnectionLost;

    /// <summary>Raised on the reader thread for every received message.</summary>
    public event CommandEventHandler? CommandReceived;

    public TcpClient? Client => _client;

    /// <summary>The peer's IP address as text.</summary>
    public string RemoteEndpoint => (_client?.Client.RemoteEndPoint as IPEndPoint)?.Address.ToString() ?? "";

    /// <summary>Whether the channel is open: from construction until disposal or the loss of the connection.</summary>
    public bool IsOpen => _isOpen;

    /// <summary>Takes the client's stream and starts a reader thread, after stopping an earlier one.</summary>
    public void Connect()
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        _netStream = _client!.GetStream();
        // Read through a buffer of its own: a message's length prefixes and its name would otherwise each cost a
        // read of the socket.
        _readBuffer = new ReadBuffer(_netStream);
        _reader = new BinaryReader(_readBuffer, Encoding.UTF8, leaveOpen: true);
        _writer = new BinaryWriter(_frame, Encoding.UTF8, leaveOpen: true);
        if (_readThread is { IsAlive: true } previous)
        {
            _closing.Set();
            previous.Join(JoinMilliseconds);
            _closing.Reset();
        }
        _readThread = new Thread(ReadLoop) { IsBackground = true, Name = "CorvantRemote reader" };
        _readThread.Start();
    }

    /// <summary>Sends the parameters, each followed by one space, as the payload.</summary>
    public bool Send(string command, IEnumerable<string> parameters)
    {
        foreach (string parameter in parameters)
        {
            _tempPayload.AddRange(Encoding.UTF8.GetBytes(parameter));
            _tempPayload.AddRange(_whiteSpace);
        }
        try
        {
            return Send(command, _tempPayload);
        }
        finally
        {
            _tempPayload.Clear();
        }
    }

    /// <summary>Sends one message; false when the channel is not open or the send failed.</summary>
    public bool Send(string command, IReadOnlyList<byte>? payload)
    {
        if (!_isOpen || _writer is not { } writer || _netStream is not { } stream) return false;
        try
        {
            lock (writer)
            {
                _frame.SetLength(0);
                writer.Write(command);
                int length = payload?.Count ?? 0;
                writer.Write(length);
                if (payload is List<byte> list) writer.Write(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list));
                else if (payload is byte[] array) writer.Write(array);
                else if (payload != null) writer.Write(payload.ToArray());
                writer.Flush();
                stream.Write(_frame.GetBuffer(), 0, (int)_frame.Length);
                // A large payload's buffer is not kept for the channel's life.
                if (_frame.Capacity > 64 * 1024)
                {
                    _frame.SetLength(0);
                    _frame.Capacity = 64 * 1024;
                }
            }
            return true;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            OnConnectionLost();
            return false;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public void OnCommandReceived(CommandEventArgs command) => CommandReceived?.Invoke(this, command);

    /// <summary>Marks the channel closed and raises <see cref="ConnectionLost"/>, the first time only.</summary>
    public void OnConnectionLost()
    {
        _isOpen = false;
        _closing.Set();
        if (Interlocked.Exchange(ref _lossRaised, 1) == 0) ConnectionLost?.Invoke(this, EventArgs.Empty);
    }

    private void ReadLoop()
    {
        try
        {
            while (_isOpen && _netStream is { } stream && _reader is { } reader && _readBuffer is { } buffer)
            {
                if (buffer.HasBufferedBytes || stream.DataAvailable) ReadMessage(reader);
                else if (PeerClosed(stream))
                {
                    OnConnectionLost();
                    break;
                }
                else if (_closing.IsSet) break;
                else AwaitData(stream);
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or NullReferenceException
            or EndOfStreamException)
        {
            // The stream went away under the read, or the peer closed mid-message.
            OnConnectionLost();
        }
    }

    // Polls again after 50 ms at the latest, and at once when bytes (or the peer's close) arrive: a reader that
    // slept the whole poll would leave every burst waiting up to 50 ms, and a steady stream of sends paying it
    // again whenever the reader drained the socket before the sender refilled it.
    private static void AwaitData(NetworkStream stream) =>
        stream.Socket.Poll(PollMilliseconds * 1000, SelectMode.SelectRead);

    // A socket that reads as ready with nothing to read has been closed by its peer: otherwise a reader that only
    // polls for data would never see the connection go.
    private static bool PeerClosed(NetworkStream stream) =>
        stream.Socket.Poll(0, SelectMode.SelectRead) && stream.Socket.Available == 0;

    // A stated length or name the channel would not take closes it unread: a peer cannot make it allocate
    // without bound, and a stream out of step with its messages cannot be read on.
    private void ReadMessage(BinaryReader reader)
    {
        string? command = ReadName(reader);
        int length = command == null ? -1 : reader.ReadInt32();
        if (command == null || length < 0 || length > MaxPayloadBytes)
        {
            Log.Warning("[Remote] Malformed message (name or payload length out of bounds): the channel closes");
            OnConnectionLost();
            return;
        }
        byte[]? payload = length == 0 ? null : reader.ReadBytes(length);
        if (payload != null && payload.Length != length) throw new EndOfStreamException();
        try
        {
            OnCommandReceived(new CommandEventArgs(command, payload));
        }
        catch (Exception error)
        {
            // A failing handler loses its message, not the connection.
            Log.Warning("[Remote] A handler of {0} failed: {1}", command, error.Message);
        }
    }

    private static string? ReadName(BinaryReader reader)
    {
        int bytes;
        try
        {
            bytes = reader.Read7BitEncodedInt();
        }
        catch (FormatException)
        {
            return null;
        }
        if (bytes < 0 || bytes > MaxNameBytes) return null;
        byte[] name = reader.ReadBytes(bytes);
        if (name.Length != bytes) throw new EndOfStreamException();
        return Encoding.UTF8.GetString(name);
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        try
        {
            _isOpen = false;
            _closing.Set();
            if (_readThread is { IsAlive: true } thread && thread != Thread.CurrentThread) thread.Join(JoinMilliseconds);
            _client?.Close();
            _reader?.Dispose();
            _writer?.Dispose();
            _netStream?.Dispose();
        }
        finally
        {
            (_client, _netStream, _reader, _writer, _readThread, _readBuffer) = (null, null, null, null, null, null);
            _isDisposed = true;
            _isOpen = false;
        }
    }
    // A read-only stream over the socket's that takes what the socket holds, up to 64 KiB, at each refill, and says
    // whether unread bytes wait in it (the socket's own count no longer tells).
    private sealed class ReadBuffer(NetworkStream source) : Stream
    {
        private readonly byte[] _bytes = new byte[64 * 1024];
        private int _start;
        private int _end;

        public bool HasBufferedBytes => _start < _end;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            if (buffer.Length == 0) return 0;
            if (_start == _end)
            {
                // A read as large as the buffer goes straight to the caller.
                if (buffer.Length >= _bytes.Length) return source.Read(buffer);
                if (!Fill()) return 0;
            }
            int n = Math.Min(buffer.Length, _end - _start);
            _bytes.AsSpan(_start, n).CopyTo(buffer);
            _start += n;
            return n;
        }

        public override int ReadByte() => _start < _end || Fill() ? _bytes[_start++] : -1;

        private bool Fill()
        {
            _start = 0;
            _end = source.Read(_bytes, 0, _bytes.Length);
            return _end > 0;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
