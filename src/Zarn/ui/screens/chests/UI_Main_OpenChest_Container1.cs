using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The chest opening window's content. Least form: each step reveals the next loot into "LootHolder" and counts
/// the rest; the joker button shows while a joker may be used; the window closes itself once the loots are over.
/// The opening sequence is the host's, kept on the window; without one the functions do nothing.
/// </summary>
[QuorScriptClass]
public static class UI_Main_OpenChest_Container1
{
    /// <summary>Where the host keeps the window's opening sequence.</summary>
    public const string SequenceKey = "openingSequence";
    public const string LootTemplate = "LootContent";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) => Redraw(element);

    /// <summary>Reveals the next loot; once none is left the opening is over and the window closes.</summary>
    public static void RevealNextLoot(QRWElement? element)
    {
        if (Sequence(element) is not { } sequence) return;
        if (sequence.IsOver || !sequence.RevealNextLoot())
        {
            Close(element);
            return;
        }

        if (element!.FindChild("LootHolder", true) is QRWContainer holder)
        {
            UIUtils.CreateElement(LootTemplate, holder, true, false)?.BindData(sequence.Current);
        }

        Redraw(element);
    }

    public static void UseJoker(QRWElement? element)
    {
        if (Sequence(element)?.UseJoker() == true) Redraw(element);
    }

    public static void Close(QRWElement? element) => UIManager.CloseScreen(element?.RootWindow);

    /// <summary>The window goes: the menu shows again and the next pending opening is taken up.</summary>
    public static void OnDestroy(QRWElement? element, QRWContainer? window = null) => Sequence(element)?.Close();

    private static ChestOpeningSequence? Sequence(QRWElement? element) =>
        element?.RootWindow?.Get(SequenceKey) as ChestOpeningSequence;

    private static void Redraw(QRWElement? element)
    {
        if (Sequence(element) is not { } sequence) return;
        if (element!.FindChild("RemainingCount", true) is QRWLabel left)
        {
            left.Text = sequence.Remaining.ToString(CultureInfo.InvariantCulture);
            left.Update();
        }

        if (element.FindChild("JokerButton", true) is { } joker) joker.Visible = sequence.CanUseJoker;
    }
}
