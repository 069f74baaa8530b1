using Framework.QuorScript;
using Framework.Core;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The chest-opening share window: it shows the chest bound to it and keeps the loot it is handed for its confirm
/// button. It leaves the screen behind as it is.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ShareChestReplay_ChestAreFull1
{
    public const string Window = "ShareChestReplay";
    public const string LootKey = "loots";
    public const string ChestHolder = "ChestHolder";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnDestroy(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) { }

    /// <summary>The chest's own picture window in the holder.</summary>
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender?.FindChild(ChestHolder, true) is not { } holder || data is not ChestModel chest) return;
        UIUtils.ClearContainer(holder);
        if (chest.data.UIReference is { Length: > 0 } picture) UIUtils.CreateElement(holder, picture);
    }

    /// <summary>Keeps the chest's loot and hands it to the confirm button.</summary>
    public static void SetLoot(QRWElement? sender, ObservableList<LootData>? list)
    {
        if (sender == null) return;
        sender.Set(LootKey, list);
        sender.FindChild(ShareScreens.ConfirmButton, true)?.BindData(list);
    }

    /// <summary>The review's stars: a chest share never sets any.</summary>
    public static int GetStars(QRWElement? sender) => 0;
}
