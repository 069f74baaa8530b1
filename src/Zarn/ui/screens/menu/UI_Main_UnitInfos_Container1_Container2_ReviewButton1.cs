using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The photo-mode button: photo mode with this unit's character, from the player's card.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInfos_Container1_Container2_ReviewButton1
{
    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (UnitInfosParts.Model(sender, "photo mode")?.data?.ID is not { } id) return;
        GameInterface.Instance.TogglePhotoMode(true, null, [id]);
    }
}
