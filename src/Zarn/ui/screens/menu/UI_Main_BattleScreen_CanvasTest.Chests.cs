using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

public static partial class UI_Main_BattleScreen_CanvasTest
{
    public const string ChestLine = "ChestLine";
    public const string ReadyTemplate = "ChestSlotReady";
    public const string EmptyTemplate = "ChestSlot";
    private const string HandFromLeft = "Left";

    /// <summary>Rebuilds the chest line: one element per slot in order, each in the middle of a quarter.</summary>
    public static void RefreshChestData(QRWElement? element)
    {
        if (element?.FindChild(ChestLine, true) is not QRWContainer line) return;
        QRWElement? focused = FocusedSlot(line);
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
        if (focused != null) FocusAgain(line, focused);
    }

    // The slot the tutorial focus is on, when it is one of this line's.
    private static QRWElement? FocusedSlot(QRWContainer line)
    {
        if (GameInterface.Instance.elementSelectedByTutorial is not QRWElement focused) return null;
        for (QRWElement? at = focused.Parent; at != null; at = at.Parent)
        {
            if (ReferenceEquals(at, line)) return focused;
        }
        return null;
    }

    // A focus left on a slot that is gone would swallow every touch, the rebuilt slot's included (a first chest
    // whose timer ran out could never be opened): the slot built in its place takes the focus and the hand over,
    // and with no such slot the focus ends.
    private static void FocusAgain(QRWContainer line, QRWElement gone)
    {
        QRWElement? successor = line.Children.FirstOrDefault(c => c.Id == gone.Id && !ReferenceEquals(c, gone)
            && !c.IsDestroyed);
        GameInterface ui = GameInterface.Instance;
        if (successor == null)
        {
            ui.HideTutorialHighlight();
            return;
        }
        ui.LockOnButton(successor);
        ui.PulseToColor(successor, GameInterface.TutorialPulseLength, 255, 255, 255, 0f);
        ui.AddHand(successor, HandFromLeft);
    }
}
