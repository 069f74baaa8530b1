using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The chat's last row: card request, duel room and message; every control gets the bar's data.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChatMessageBar_Bottom1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender is not QRWContainer bar) return;
        for (int i = 0; i < bar.ChildrenCount; i++) bar[i]?.BindData(data);
    }
}
