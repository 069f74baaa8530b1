using QuorData;
using QuorWin;

namespace Zarn.UI;

// The screens the services open, with their layers, and the single references that are not animations.
public sealed partial class GameInterface
{
    public const string GenericPopupWindow = "GenericPopup";
    public const int GenericPopupLayer = 3;
    public const string GenericWaitWindow = "GenericWait";
    public const int GenericWaitLayer = 3;
    public const string TransactionInProgressWindow = "TransactionInProgress";
    public const int TransactionInProgressLayer = 503;
    public const string NeedMoreCustomCurrencyWindow = "NeedMoreCustomCurrency";
    public const int NeedMoreCustomCurrencyLayer = 0;
    public const string TutorialHighlightCircleWindow = "TutorialHighlightCircle";
    public const int TutorialHighlightCircleLayer = 1000;
    public const string PhotoModeWindow = "PhotoMode";
    public const int PhotoModeLayer = 502;
    public const string FadeScreenWindow = "FadeScreen";
    public const int FadeScreenLayer = -1;
    public const string MainMenuWindow = "MainMenu";

    /// <summary>The clone pool of reward flights and its capacity.</summary>
    public const string SendResourcesToElementPoolID = "SendResourcesToElement";
    public const int SendResourcesToElementPoolCapacity = 40;

    /// <summary>The deck button the menu registered; none until it does.</summary>
    public IInterfaceElement? deckButton { get; set; }

    /// <summary>Asks the registered deck button to refresh; nothing without a live one.</summary>
    public void RefreshDeckButton()
    {
        if (deckButton is { IsDestroyed: false } button) button.CallFunction("Refresh");
    }
}
