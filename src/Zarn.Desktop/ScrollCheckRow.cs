using Framework.QuorScript;
using QuorWin;

namespace Zarn.Desktop;

/// <summary>The row script of the scroll check: each row shows its number, even rows in yellow, odd in cyan.</summary>
[QuorScriptClass]
public static class ScrollCheckRow
{
    public static void OnDataBind(QRWElement sender, QRWContainer window, object data)
    {
        if (sender is not QRWLabel label || data is not int index) return;
        label.Text = "ROW " + index;
        label.TextColor = index % 2 == 0 ? "FFFF00" : "00FFFF";
    }
}
