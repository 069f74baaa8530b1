using System.Buffers;

namespace Online.Relay;

/// <summary>
/// A link's arrivals in order. States are held in pooled buffers rather than as messages, so the state exchange
/// of steady play allocates nothing; whoever asks for a state as a <see cref="RelayMessage"/> gets its own copy.
/// </summary>
internal sealed class RelayInbox
{
    private readonly Queue<Entry> _entries = new();
    private byte[]? _lent;

    public int Count => _entries.Count;

    public void Enqueue(RelayMessage message) => _entries.Enqueue(new Entry(message, default, null));

    /// <summary>Copies the state; the caller's bytes are free again on return.</summary>
    public void EnqueueState(int senderActor, int viewId, ReadOnlySpan<byte> state)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(state.Length);
        state.CopyTo(buffer);
        var bytes = buffer.AsMemory(0, state.Length);
        _entries.Enqueue(new Entry(null, new RelayState(senderActor, viewId, bytes), buffer));
    }

    /// <summary>The next arrival with a state as a message of its own.</summary>
    public bool TryReceive(out RelayMessage message)
    {
        if (!TryReceive(out RelayMessage? next, out var state))
        {
            message = null!;
            return false;
        }
        message = next ?? new RelayMessage(RelayMessageKind.State, state.senderActor, state.viewId,
            state: state.bytes.ToArray());
        ReturnLent();
        return true;
    }

    /// <summary>The next arrival: a message, or (message null) a state valid until the next call.</summary>
    public bool TryReceive(out RelayMessage? message, out RelayState state)
    {
        ReturnLent();
        if (!_entries.TryDequeue(out var entry))
        {
            (message, state) = (null, default);
            return false;
        }
        (message, state, _lent) = (entry.Message, entry.State, entry.Buffer);
        return true;
    }

    public void Clear()
    {
        ReturnLent();
        while (_entries.TryDequeue(out var entry))
            if (entry.Buffer != null) ArrayPool<byte>.Shared.Return(entry.Buffer);
    }

    private void ReturnLent()
    {
        if (_lent == null) return;
        ArrayPool<byte>.Shared.Return(_lent);
        _lent = null;
    }

    private readonly record struct Entry(RelayMessage? Message, RelayState State, byte[]? Buffer);
}
