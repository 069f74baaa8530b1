using Framework.QuorScript;
using QuorWin;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The invert-Y switch. The battle's look reads the saved flag, so the switch writes that one and keeps the
/// battle manager's preference in step; a flag only in the preferences would show ON and change nothing.
/// </summary>
[QuorScriptClass]
public static class UI_Main_OptionMenu_Container1_Window_Container2_InvertY_infoButton2
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => SetValue(element);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (User.Instance is not { } user) return;
        user.invertYAxis = !user.invertYAxis;
        SetValue(element);
    }

    public static void SetValue(QRWElement? element)
    {
        bool on = User.Instance?.invertYAxis ?? false;
        if (GameplayManager.Instance is { } gameplay) gameplay.preferences.invertYAxis = on;
        OptionSwitch.Show(element, on);
    }
}
