using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Framework.QuorScript;

/// <summary>
/// Holds a script call's evaluated arguments until all are known: an argument may read, or a nested call may
/// overwrite, the very parameters being bound. Calls of three or more arguments use it (shorter ones keep their
/// values in locals); up to <see cref="InlineCount"/> live on the caller's stack and longer lists borrow an array
/// from the thread's spares, so no call allocates in steady state.
/// </summary>
internal ref struct ArgumentFrame
{
    public const int InlineCount = 8;

    // A thread's calls nest, so it needs at most one spare per open wide call. Unlike a shared pool, spares are
    // never trimmed away under memory pressure, which would make a steady-state call allocate again.
    [ThreadStatic] private static List<ScriptValue[]>? t_spares;

    private InlineSlots _inline;
    private ScriptValue[]? _rented;
    private readonly int _count;

    public ArgumentFrame(int count)
    {
        _count = count;
        if (count > InlineCount) _rented = Rent(count);
    }

    [UnscopedRef]
    public Span<ScriptValue> Values => _rented != null
        ? _rented.AsSpan(0, _count)
        : ((Span<ScriptValue>)_inline)[.._count];

    /// <summary>Gives a borrowed array back, emptied so it keeps no script object alive.</summary>
    public void Dispose()
    {
        if (_rented == null) return;
        Array.Clear(_rented);
        (t_spares ??= new List<ScriptValue[]>()).Add(_rented);
        _rented = null;
    }

    private static ScriptValue[] Rent(int count)
    {
        List<ScriptValue[]>? spares = t_spares;
        if (spares != null)
        {
            for (int i = spares.Count - 1; i >= 0; i--)
            {
                ScriptValue[] spare = spares[i];
                if (spare.Length < count) continue;
                spares.RemoveAt(i);
                return spare;
            }
        }
        return new ScriptValue[count];
    }

    [InlineArray(InlineCount)]
    private struct InlineSlots
    {
        private ScriptValue _first;
    }
}
