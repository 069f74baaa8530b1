using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The quick-text bubble: shows the text it is bound to, then goes after a few seconds.</summary>
[QuorScriptClass]
public static class UI_MenuServices_QuickText
{
    public const float ShownSeconds = 2.5f;

    public static void OnDataBind(QRWElement sender, QRWContainer window, object? data)
    {
        UIUtils.SetText(sender.FindChild("Label", true), data as string);
        GameInterface.Instance.scheduler.Invoke(ShownSeconds, () =>
        {
            if (!sender.IsDestroyed) sender.Destroy();
        });
    }
}
