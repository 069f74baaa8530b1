/*
 * Binding looks up the character's unit by id and shows its portrait, leaving the image alone when
 * no unit is found; a tap reads the cursor's percentage and hands it to the bound character.
 */
using QuorData;
using Framework.QuorScript;
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>One character's portrait: a tap turns the character to the camera, recorded at the cursor's moment.
/// </summary>
[QuorScriptClass]
public static class UI_Main_CinematicCharacterIcon_Icon1
{
    public static void OnDataBind(QRWElement sender, QRWElement? window, object? data)
    {
        if (data is CinematicCharacter character && UnitDataManager.Instance?.Get(character.id) is { } unit)
            UIUtils.SetImage(sender, unit.portraitURI);
    }

    public static void OnClick(QRWElement sender, QRWElement? window)
    {
        if (sender.DataContext is not CinematicCharacter character) return;
        // With no rig or cursor the chain yields null and the moment becomes 0, so the character
        // is still turned.
        float f = PhotoModeOptions.Cursor?.TryCallFunctionResult<float>(0f,
            nameof(UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor.GetPercentage), []) ?? 0f;
        character.LookAtCamera(f);
    }
}
