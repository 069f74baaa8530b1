using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The deck page's photo button: photo mode without a cinematic or characters.</summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_OptionButtonContainer_PhotoButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.TogglePhotoMode(true, null, null);
}
