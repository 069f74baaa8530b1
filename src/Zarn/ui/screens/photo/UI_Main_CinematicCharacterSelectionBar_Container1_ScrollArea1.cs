using Framework.QuorScript;
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The character picker's list: one portrait per character placed for the cinematic.</summary>
[QuorScriptClass]
public static class UI_Main_CinematicCharacterSelectionBar_Container1_ScrollArea1
{
    public const string IconWindow = "CinematicCharacterIcon";

    public static void OnInit(QRWElement sender, QRWElement? window)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig)
            PhotoModePickers.Fill(sender, IconWindow, rig.currentCinematic.spawnedCharacter);
    }
}
