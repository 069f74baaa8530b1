using System.Globalization;
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The missing-resources window's script. Least form until its screen is built: it shows the currency and the
/// missing amount it is bound to.
/// </summary>
[QuorScriptClass]
public static class UI_NotEnoughResources
{
    public static void OnDataBind(QRWElement sender, QRWContainer window, object data)
    {
        if (sender != window || data is not NeedMoreResources missing) return;
        Show(window, "Currency", missing.currency.ToString());
        Show(window, "Amount", missing.amount.ToString(CultureInfo.InvariantCulture));
    }

    private static void Show(QRWContainer window, string id, string text)
    {
        if (window.FindChild(id, true) is not QRWLabel label) return;
        label.Text = text;
        label.Update();
    }
}
