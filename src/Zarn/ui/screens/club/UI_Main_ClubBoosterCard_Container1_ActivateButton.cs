using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

[QuorScriptClass]
public static class UI_Main_ClubBoosterCard_Container1_ActivateButton
{
    /// <summary>Offered only while the booster can be activated; a stale tap changes nothing.</summary>
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (UI_Main_ClubBoosterCard_Container1.BoosterOf(sender) is { } booster && booster.CanBeActivated())
        {
            booster.ActivateBooster();
        }
    }
}
