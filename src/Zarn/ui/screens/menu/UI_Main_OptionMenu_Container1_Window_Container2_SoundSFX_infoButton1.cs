/*
 * Keeps no state of its own: the player's saved music flag is flipped on a click, and UpdateValue
 * passes it on both then and at init.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The row "SoundSFX", which switches the music (the effects have the row "SoundBGM").</summary>
[QuorScriptClass]
public static class UI_Main_OptionMenu_Container1_Window_Container2_SoundSFX_infoButton1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateValue(element);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (User.Instance is not { } user) return;
        // Flipped before UpdateValue, which rereads it: from true, the click stores false and the
        // row is then updated with false. Without a player, neither step runs.
        user.SoundEnableBGM = !user.SoundEnableBGM;
        UpdateValue(element);
    }

    public static void UpdateValue(QRWElement? element)
    {
        if (User.Instance is not { } user) return;
        OptionSwitch.ShowSound(element, user.SoundEnableBGM, on => user.SoundEnableBGM = on, ScreenShell.Current.SetMusicVolume);
    }
}
