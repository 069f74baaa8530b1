using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A chest line's slot, bound again to its chest whenever the chest changes.</summary>
public sealed class ChestSlotElement : IChestElement
{
    private readonly QRWElement _slot;

    public ChestSlotElement(QRWElement slot) => _slot = slot ?? throw new ArgumentNullException(nameof(slot));

    public bool IsAlive => !_slot.IsDestroyed;

    public void Rebind() => _slot.BindData(_slot.DataContext);
}
