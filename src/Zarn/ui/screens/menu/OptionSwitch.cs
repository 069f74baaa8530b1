using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>What the options screen's switches share: the "ON"/"OFF" label under each switch.</summary>
internal static class OptionSwitch
{
    public const string Label = "Label";
    public const string On = "ON";
    public const string Off = "OFF";
    public const float FullVolume = 100f;

    /// <summary>A sound row: its label, the flag stored again, and its volume full or none.</summary>
    public static void ShowSound(QRWElement? element, bool on, Action<bool> store, Action<float> setVolume)
    {
        Show(element, on);
        store(on);
        setVolume(on ? FullVolume : 0f);
    }

    public static void Show(QRWElement? element, bool on)
    {
        UIUtils.SetText(element?.FindChild(Label, true), on ? On : Off);
    }
}
