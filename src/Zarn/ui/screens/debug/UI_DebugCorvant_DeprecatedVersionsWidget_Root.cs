/*
 * Fills a row for one version string and turns taps into deprecation changes. OnDataBind writes
 * the version and calls BindContent for each platform, which reads the state from SystemCore,
 * colours the button and binds its tap. OnPlatformClick asks SystemCore for the opposite state,
 * and its callback returns through OnPlatformUpdated to BindContent, so a redraw takes its state
 * from SystemCore.
 */
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>One version row: its state on each platform, toggled by a tap.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_DeprecatedVersionsWidget_Root
{
    /// <summary>
    /// OnPlatformClick compares the button's text with these captions to choose its action, so they
    /// carry state as well as wording.
    /// </summary>
    public const string Waiting = "Waiting...";
    public const string Deprecated = "Deprecated";
    public const string Active = "Active";
    public static readonly Color WaitingColour = new(0x99 / 255f, 0x99 / 255f, 0x99 / 255f, 1f);

    public static readonly DeprecationPlatform[] Platforms =
        [DeprecationPlatform.WindowsEditor, DeprecationPlatform.Android, DeprecationPlatform.IPhonePlayer];

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (!DebugPanels.Allowed || element == null || data is not string version) return;
        UIUtils.SetTextSimple(element.FindChild("Version", true), version);
        foreach (DeprecationPlatform platform in Platforms) BindContent(element, platform, version);
    }

    /// <summary>The button of a platform: its name without "Player", then without "Editor".</summary>
    public static string ButtonName(DeprecationPlatform platform) =>
        platform.ToString().Replace("Player", string.Empty, StringComparison.Ordinal)
            .Replace("Editor", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// WindowsEditor looks up the child "Windows" and IPhonePlayer the child "IPhone"; a platform
    /// whose button is missing is skipped.
    /// </summary>
    public static void BindContent(QRWElement? element, DeprecationPlatform platform, string version)
    {
        if (!DebugPanels.Allowed || element?.FindChild(ButtonName(platform), true) is not QRWButton button) return;
        SystemCore? core = SystemCore.Instance;
        // Waiting is tested first, so the deprecation state is read only when a core exists and no
        // update is running.
        if (core == null || core.IsUpdatingDeprecationInfo) Show(button, Waiting, WaitingColour);
        else if (core.IsVersionDeprecated(platform.ToString(), version)) Show(button, Deprecated, DebugPanels.Red);
        else Show(button, Active, DebugPanels.Green);
        button.BindClick(element, nameof(OnPlatformClick), [button, platform, version]);
    }

    public static void OnPlatformClick(
        QRWElement? element,
        QRWButton button,
        DeprecationPlatform platform,
        string version)
    {
        if (!DebugPanels.Allowed || element == null || SystemCore.Instance is not { } core) return;
        Action<bool> onCheckFinished = deprecated =>
            element.CallFunction(nameof(OnPlatformUpdated), [platform, version, deprecated]);
        // Deprecated asks for false and Active for true; a button showing Waiting sends no request
        // and is only redrawn.
        if (button.Text == Deprecated) core.DeprecateVersion(platform.ToString(), version, false, onCheckFinished);
        else if (button.Text == Active) core.DeprecateVersion(platform.ToString(), version, true, onCheckFinished);
        BindContent(element, platform, version);
    }

    /// <summary>
    /// The result in isDeprecated is not used here, because BindContent reads the state again.
    /// </summary>
    public static void OnPlatformUpdated(
        QRWElement? element,
        DeprecationPlatform platform,
        string version,
        bool isDeprecated) =>
        BindContent(element, platform, version);

    private static void Show(QRWButton button, string text, Color colour)
    {
        button.Text = text;
        UIUtils.SetColor(button, colour);
    }
}
