using Framework.Save;

namespace Zarn.App;

public sealed partial class Main
{
    public const string UnreadableProgressTitle = "MainMenu.Save.ReadError";
    public const string UnreadableProgressText = "MainMenu.Save.Unreadable";

    private bool _isUnreadableProgressTold;

    // Over the menu, once: a player whose every copy of the record was unreadable learns that the game starts
    // over, instead of finding an empty record with no word about it.
    private void TellUnreadableProgress()
    {
        if (_isUnreadableProgressTold) return;
        if (SaveManager.Instance.GetStorage(typeof(Zarn.Game.User))?.LoadOutcome != SaveLoadOutcome.Reset) return;
        _isUnreadableProgressTold = true;
        Zarn.UI.GameInterface.Instance.OpenPopupOk(UnreadableProgressTitle, UnreadableProgressText, null);
    }
}
