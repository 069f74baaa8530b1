using Framework.QuorScript;
using Framework.Core;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The pop-up offering to share a chest opening, in a least form until the battle and photo-mode screens bring
/// the full one: it draws the chest and keeps the earned loots for its confirm button, which shares the opening
/// through the sequence the chest opening screen handed it.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ShareChestReplay_ChestAreFull1
{
    public const string Window = "ShareChestReplay";
    public const string LootKey = "loots";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element?.FindChild("ChestHolder", true) is not { } holder || data is not ChestModel chest) return;
        UIUtils.ClearContainer(holder);
        if (chest.data.UIReference is { Length: > 0 } picture) UIUtils.CreateElement(holder, picture);
    }

    /// <summary>Keeps the earned loots and hands them to the confirm button.</summary>
    public static void SetLoot(QRWElement? element, ObservableList<LootData>? loots)
    {
        if (element == null) return;
        element.Set(LootKey, loots);
        element.FindChild("ConfirmButton", true)?.BindData(loots);
    }
}
