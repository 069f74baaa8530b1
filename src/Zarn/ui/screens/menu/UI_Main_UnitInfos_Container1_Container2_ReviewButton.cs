using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The review button: the unit review pop-up over the menu, bound to the player's card.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInfos_Container1_Container2_ReviewButton
{
    public const string ReviewWindow = "ReviewUnit";

    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (UnitInfosParts.Model(sender, "the review") is not { } model) return;
        UIManager.SwitchScreen(ReviewWindow, DeckCardButtons.InfoLayer)?.BindData(model);
    }
}
