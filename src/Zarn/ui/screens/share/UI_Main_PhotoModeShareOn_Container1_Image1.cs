/*
 * Loads the rig's screenshot bytes into the image on opening; with no rig or an empty screenshot
 * the image stays as it was.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The cinematic's thumbnail.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeShareOn_Container1_Image1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender is QRWImage image && PhotoShareScreen.Rig?.screenshot is { Length: > 0 } thumbnail)
        {
            image.LoadFromBytes(thumbnail);
        }
    }
}
