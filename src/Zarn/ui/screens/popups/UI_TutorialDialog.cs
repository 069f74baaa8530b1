using Framework.QuorScript;
using QuorData.Scripts;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The tutorial dialog window's script. Least form: it shows the running dialog's text and tip, bound
/// again at every next dialog.</summary>
[QuorScriptClass]
public static class UI_TutorialDialog
{
    public static void OnDataBind(QRWElement sender, QRWContainer window, object? data)
    {
        if (sender != window || data is not ITutorialModel model) return;
        if (model.data?.dialogs is not { } dialogs || model.currentDialogIndex >= dialogs.Count) return;
        SetText(window, "Text", dialogs[model.currentDialogIndex].text);
        SetText(window, "Tips", dialogs[model.currentDialogIndex].tips);
    }

    private static void SetText(QRWContainer window, string id, string? key)
    {
        if (window.FindChild(id, true) is not QRWLabel label) return;
        label.Text = key ?? string.Empty;
        label.Update();
    }
}
