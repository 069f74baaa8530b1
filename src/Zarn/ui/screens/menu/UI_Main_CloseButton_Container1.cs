using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A close button other layouts embed: it closes the screen it sits in.</summary>
[QuorScriptClass]
public static class UI_Main_CloseButton_Container1
{
    public const string ValidateSound = "UI_GenBack";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.CustomizeValidateSound(element, ValidateSound);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.RootWindow?.Id is { } screen) UIManager.CloseScreen(screen);
    }
}
