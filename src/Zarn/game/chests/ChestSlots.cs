using Framework.QuorScript;

namespace Zarn.Game;

/// <summary>
/// The chest slots as screen scripts see them: which chest a slot holds, as an opaque value to bind to an element.
/// Nothing here opens, pays for or changes a chest.
/// </summary>
[ScriptVisible]
public static class ChestSlots
{
    /// <summary>The number of slots, "Slot0" to "Slot3".</summary>
    public static int Count => ChestManager.SlotCount;

    /// <summary>The chest in the slot; none for an empty slot, an index out of range or no chest manager.</summary>
    public static object? Get(int slot) =>
        slot is >= 0 and < ChestManager.SlotCount ? ChestManager.Instance?.Get("Slot" + slot) : null;
}
