using QuorWin;

namespace Zarn.Screens;

/// <summary>What the options screen's switches share: the "ON"/"OFF" label under each switch.</summary>
internal static class OptionSwitch
{
    public const string Label = "Label";
    public const string On = "ON";
    public const string Off = "OFF";
    public const float FullVolume = 100f;

    public static void Show(QRWElement? element, bool on)
    {
        if (element?.FindChild(Label, true) is QRWLabel label) label.Text = on ? On : Off;
    }
}
