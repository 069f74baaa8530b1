using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

public static partial class UI_Main_BattleScreen_CanvasTest
{
    public const string ChestLine = "ChestLine";
    public const string ReadyTemplate = "ChestSlotReady";
    public const string EmptyTemplate = "ChestSlot";

    /// <summary>Rebuilds the chest line: one element per slot in order, each in the middle of a quarter.</summary>
    public static void RefreshChestData(QRWElement? element)
    {
        if (element?.FindChild(ChestLine, true) is not QRWContainer line) return;
        UIUtils.ClearContainer(line);
        int count = ChestSlots.Count;
        for (int i = 0; i < count; i++)
        {
            object? chest = ChestSlots.Get(i);
            QRWElement? slot = UIUtils.CreateElement(line, chest == null ? EmptyTemplate : ReadyTemplate, chest, i);
            if (slot == null) continue;
            float W = line.Width, w = slot.Width;
            slot.X = ((i + 0.5f) * (((W - (count * w)) / count) + w)) - (W / 2);
            slot.Update();
        }
    }
}
