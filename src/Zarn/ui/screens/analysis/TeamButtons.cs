using QuorWin;

namespace Zarn.Screens;

/// <summary>The looks of the units page's two team buttons, sprites of the main-menu atlas.</summary>
internal static class TeamButtons
{
    public const string Atlas = "UI/Atlases/MainMenu";
    public const string On = "BlueButton";
    public const string Off = "GreyButton";

    public static void Light(QRWElement? button, bool isOn) => UIUtils.SetSprite(button, Atlas, isOn ? On : Off);
}
