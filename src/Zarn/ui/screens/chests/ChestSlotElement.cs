using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>An element showing a chest, bound again to its own data whenever the chest's timer starts or ends.
/// </summary>
public sealed class ChestSlotElement : IChestElement
{
    private readonly QRWElement _slot;

    public ChestSlotElement(QRWElement slot) => _slot = slot ?? throw new ArgumentNullException(nameof(slot));

    public bool IsAlive => !_slot.IsDestroyed;

    public void Rebind() => _slot.BindData(_slot.DataContext);
}
