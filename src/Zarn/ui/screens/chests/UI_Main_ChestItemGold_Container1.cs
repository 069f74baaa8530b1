using Framework.Core;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A loot card's coin face: the coins won, flying to the coin bar; in a replay without its bar.</summary>
[QuorScriptClass]
public static class UI_Main_ChestItemGold_Container1
{
    private static readonly WorldLocal<Flag> _replay = new(static () => new Flag());

    public static bool isReplayMode => _replay.Value.On;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) =>
        ChestItemCurrencyFace.Bind(element, window, data);

    public static void Collect(QRWElement? element) => ChestItemCurrencyFace.Collect(element);

    public static void SetReplayMode(QRWElement? element, bool isReplay)
    {
        _replay.Value.On = isReplay;
        if (isReplay && element?.FindChild("BarContainer", true) is { } bar) bar.Visible = false;
    }

    private sealed class Flag
    {
        public bool On;
    }
}
