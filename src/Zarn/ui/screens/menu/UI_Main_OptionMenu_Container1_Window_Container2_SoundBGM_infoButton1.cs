/*
 * Init and click both end in UpdateValue, which reads the player's saved flag afresh, so a click
 * has to flip the flag before calling it.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The row "SoundBGM", which switches the sound effects (the music has the row "SoundSFX").</summary>
[QuorScriptClass]
public static class UI_Main_OptionMenu_Container1_Window_Container2_SoundBGM_infoButton1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateValue(element);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (User.Instance is not { } user) return;
        user.SoundEnableSFX = !user.SoundEnableSFX;
        UpdateValue(element);
    }

    public static void UpdateValue(QRWElement? element)
    {
        if (User.Instance is not { } user) return;
        // The flag, its setter and the volume call must all belong to effects, despite the row's
        // name; mixing in a music one would split the switch from its sound.
        OptionSwitch.ShowSound(element, user.SoundEnableSFX, on => user.SoundEnableSFX = on, ScreenShell.Current.SetEffectsVolume);
    }
}
