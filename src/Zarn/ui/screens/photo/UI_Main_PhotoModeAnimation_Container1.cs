using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The animation bar: it shows one picker at a time in its "Holder".</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeAnimation_Container1
{
    public static void OnInit(QRWElement sender, QRWElement? window) => PhotoModeState.Current.currentCategory = null;

    public static void OnDestroy(QRWElement sender, QRWElement? window)
    {
    }

    public static void OnClick(QRWElement sender, QRWElement? window)
    {
    }

    /// <summary>Shows the picker window of that name in place of the one on show; the one already on show (or
    /// none, for none) stays as it is.</summary>
    public static void DisplayCategory(QRWElement sender, string? category)
    {
        PhotoModeState state = PhotoModeState.Current;
        if (category == state.currentCategory) return;
        QRWElement? holder = sender.FindChild("Holder", true);
        UIUtils.ClearContainer(holder);
        state.currentCategory = category;
        if (category is not null) UIUtils.CreateElement(holder, category);
    }
}
