using QuorWin;

namespace Zarn.Screens;

/// <summary>The search zone buttons: blue for the zone searched, grey for the other.</summary>
public static class ClubZoneButtons
{
    public const string Atlas = "UI/Atlases/MainMenu";
    public const string On = "BlueButton";
    public const string Off = "GreyButton";

    public static void Light(QRWElement? button, bool isOn)
    {
        QRWElement? face = button is QRWSprite ? button : button?.FindChild("Face", true);
        UIUtils.SetSprite(face, Atlas, isOn ? On : Off);
    }
}
