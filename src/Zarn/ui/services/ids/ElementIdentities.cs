using System.Runtime.CompilerServices;
using QuorWin;

namespace Zarn.UI;

/// <summary>
/// The identity numbers of one world's elements, handed out in order of first use; weak, so a dropped element
/// takes its entry with it.
/// </summary>
internal sealed class ElementIdentities
{
    private readonly ConditionalWeakTable<QRWElement, StrongBox<int>> _table = new();
    private int _last;

    public int Of(QRWElement element)
    {
        if (_table.TryGetValue(element, out StrongBox<int>? known)) return known.Value;
        var given = new StrongBox<int>(++_last);
        _table.Add(element, given);
        return given.Value;
    }
}
