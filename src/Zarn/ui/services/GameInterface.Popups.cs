using Framework.UI;
using QuorWin;

namespace Zarn.UI;

// Dialogs and waits any part of the game may raise without a screen of its own.
public sealed partial class GameInterface
{
    public const string InternetRequiredPopUp = "InternetRequired";
    public const string OkText = "MainMenu.OK";
    public const string CancelText = "MainMenu.Cancel";

    public void OpenPopupOk(string title, string description, Action? onOk) =>
        OpenPopup2Choices(title, description, onOk, null, OkText, null);

    public void OpenPopupOkCancel(string title, string description, Action? onOk, Action? onCancel) =>
        OpenPopup2Choices(title, description, onOk, onCancel, OkText, CancelText);

    /// <summary>
    /// The generic dialog on layer 3 (replacing whatever is there): "Choice2" and "Choice1" with a second
    /// choice, else "Choice0" alone; a button closes the dialog, then runs its callback when there is one.
    /// </summary>
    public void OpenPopup2Choices(string title, string description, Action? mainChoiceFn, Action? subChoiceFn,
        string mainChoiceText, string? subChoiceText)
    {
        if (UIManager.OpenScreen(GenericPopupWindow, GenericPopupLayer) is not { } popup) return;
        UIUtils.SetText(popup.FindChild("Title", true), title);
        UIUtils.SetText(popup.FindChild("Description", true), description);
        foreach (string id in (string[])["Choice0", "Choice1", "Choice2"]) Show(popup, id, false);
        if (!string.IsNullOrEmpty(subChoiceText))
        {
            Choice(popup, "Choice2", mainChoiceText, mainChoiceFn);
            Choice(popup, "Choice1", subChoiceText, subChoiceFn);
        }
        else Choice(popup, "Choice0", mainChoiceText, mainChoiceFn);
    }

    /// <summary>The wait window on top of layer 3, given its text and time-out.</summary>
    public QRWElement? OpenWait(string text, float timeOut, Action? onTimeOutEnd)
    {
        if (UIManager.AddScreen(GenericWaitWindow, GenericWaitLayer) is not { } wait) return null;
        QRWElement root = wait.ChildrenCount > 0 ? wait.FindChild(0) : wait;
        root.CallFunction("SetText", [text]);
        root.CallFunction("SetTimeout", [timeOut, onTimeOutEnd]);
        return wait;
    }

    public void CloseWait() => UIManager.CloseScreen(GenericWaitWindow);

    /// <summary>The blocking transaction overlay on layer 503, or its close.</summary>
    public void DisplayWait(bool isActive)
    {
        if (isActive) UIManager.SwitchScreen(TransactionInProgressWindow, TransactionInProgressLayer);
        else UIManager.CloseScreen(TransactionInProgressWindow);
    }

    /// <summary>Queues the "InternetRequired" pop-up unless the queue already holds one.</summary>
    public void DisplayInternetRequired()
    {
        if (PlayerProfile is not { } queue || queue.HasPopUp(InternetRequiredPopUp)) return;
        queue.RegisterNewPopByData(InternetRequiredPopUp);
    }

    /// <summary>Asks the main menu to hide (or show) itself around a screen of its own.</summary>
    public void HideAll(bool hideAll) => MainMenuRoot()?.CallFunction("HideAll", [hideAll]);

    private static void Choice(QRWContainer popup, string id, string text, Action? then)
    {
        if (popup.FindChild(id, true) is not { } button) return;
        Show(popup, id, true);
        UIUtils.SetText(button.FindChild("Label", true) ?? button, text);
        button.BindClickEvent(_ =>
        {
            UIManager.CloseScreen(popup);
            then?.Invoke();
        });
    }

    private static void Show(QRWContainer popup, string id, bool visible)
    {
        if (popup.FindChild(id, true) is not { } element) return;
        element.Visible = visible;
        element.Update();
    }
}
