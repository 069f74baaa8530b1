using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Framework.QuorScript;

/// <summary>
/// Holds a script call's evaluated arguments until all are known: an argument may read, or a nested call may
/// overwrite, the very parameters being bound. Calls of three or more arguments use it (shorter ones keep their
/// values in locals); up to <see cref="InlineCount"/> live on the caller's stack and longer lists borrow a pooled
/// array, so no call allocates in steady state.
/// </summary>
internal ref struct ArgumentFrame
{
    public const int InlineCount = 8;

    private InlineSlots _inline;
    private ScriptValue[]? _rented;
    private readonly int _count;

    public ArgumentFrame(int count)
    {
        _count = count;
        if (count > InlineCount) _rented = ArrayPool<ScriptValue>.Shared.Rent(count);
    }

    [UnscopedRef]
    public Span<ScriptValue> Values => _rented != null
        ? _rented.AsSpan(0, _count)
        : ((Span<ScriptValue>)_inline)[.._count];

    /// <summary>Gives a borrowed array back, emptied so it keeps no script object alive.</summary>
    public void Dispose()
    {
        if (_rented == null) return;
        ArrayPool<ScriptValue>.Shared.Return(_rented, clearArray: true);
        _rented = null;
    }

    [InlineArray(InlineCount)]
    private struct InlineSlots
    {
        private ScriptValue _first;
    }
}
