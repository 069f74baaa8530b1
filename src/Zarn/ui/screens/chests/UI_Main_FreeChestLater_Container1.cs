/*
 * Draws the chest it is bound to. The daily row creates this card, then calls SetCollected by name
 * on boxes whose index is below the day's current one; the others keep the look the binding gave
 * them.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A daily free chest that is not the current one: still to come, or collected today.</summary>
[QuorScriptClass]
public static class UI_Main_FreeChestLater_Container1
{
    public const string Window = "FreeChestLater";
    public const string SetCollectedFunction = "SetCollected";
    public const string Background = "BG";
    public const string Tick = "Tick";
    public const string CollectedColor = "00FF00";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) =>
        ChestPicture.Show(element, data as ChestModel);

    public static void SetCollected(QRWElement? element, bool collected)
    {
        // False is a no-op, so it does not take back an earlier true.
        if (element == null || !collected) return;
        UIUtils.SetColor(element.FindChild(Background, true), CollectedColor);
        if (element.FindChild(Tick, true) is { } tick) tick.Visible = true;
    }
}
