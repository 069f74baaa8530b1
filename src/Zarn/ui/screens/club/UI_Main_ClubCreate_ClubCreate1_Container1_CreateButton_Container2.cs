/*
 * Puts the amount from ClubManager.GetCostToCreate on the button at initialisation; nothing here
 * draws it again if that amount changes later.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The creation's price on the create button.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_CreateButton_Container2
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender != null) GameInterface.Instance.DisplayPriceOnElement(ClubManager.GetCostToCreate(), sender);
    }
}
