using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A loot landed in the earlier chest opening screen's reward zone: its reward on a small panel.</summary>
[QuorScriptClass]
public static class UI_Main_MysteryBoxReveal_Container1
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element != null && data is LootData loot) GameInterface.Instance.DisplayLootOnContainer(loot, element);
    }
}
