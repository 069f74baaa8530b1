using QuorWin;

namespace Zarn.UI;

// Dialogs and waits any part of the game may raise without a screen of its own.
public sealed partial class GameInterface
{
    public const string InternetRequiredPopUp = "InternetRequired";

    public const string OkText = "MainMenu.OK";

    public const string CancelText = "MainMenu.Cancel";

    public void OpenPopupOk(string title, string description, Action? onOk) =>
        _popups.OpenPopupOk(title, description, onOk);

    public void OpenPopupOkCancel(string title, string description, Action? onOk, Action? onCancel) =>
        _popups.OpenPopupOkCancel(title, description, onOk, onCancel);

    /// <summary>
    /// The generic dialog on layer 3 (replacing whatever is there): "Choice2" and "Choice1" with a second
    /// choice, else "Choice0" alone; a button closes the dialog, then runs its callback when there is one.
    /// </summary>
    public void OpenPopup2Choices(string title, string description, Action? mainChoiceFn, Action? subChoiceFn,
        string mainChoiceText, string? subChoiceText) =>
        _popups.OpenPopup2Choices(title, description, mainChoiceFn, subChoiceFn, mainChoiceText, subChoiceText);

    /// <summary>The wait window on top of layer 3, given its text and time-out.</summary>
    public QRWElement? OpenWait(string text, float timeOut, Action? onTimeOutEnd) =>
        _popups.OpenWait(text, timeOut, onTimeOutEnd);

    public void CloseWait() => _popups.CloseWait();

    /// <summary>The blocking transaction overlay on layer 503, or its close.</summary>
    public void DisplayWait(bool isActive) => _popups.DisplayWait(isActive);

    /// <summary>Queues the "InternetRequired" pop-up unless the queue already holds one.</summary>
    public void DisplayInternetRequired() => _popups.DisplayInternetRequired();

    /// <summary>Asks the main menu to hide (or show) itself around a screen of its own.</summary>
    public void HideAll(bool hideAll) => _popups.HideAll(hideAll);
}
