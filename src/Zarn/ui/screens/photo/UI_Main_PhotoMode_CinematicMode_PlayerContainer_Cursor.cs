using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The timeline's cursor: a moment of the whole cinematic as the fraction (X + W/2) / W of the timeline beside
/// it. Dragged, it pauses playback and scrubs the camera; tapped, it offers its options at that moment.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor
{
    public const string OptionsPanel = "OptionsButton";

    public static void OnInit(QRWElement sender, QRWElement? window)
    {
        QRWElement? timeLine = sender.Parent?.FindChild("TimeLine", true);
        PhotoModeState.Current.timeLine = timeLine;
        UIUtils.SetX(sender, -Width() / 2f);
    }

    public static float GetPercentage(QRWElement sender)
    {
        float w = Width();
        return w > 0f ? (sender.X + w / 2f) / w : 0f;
    }

    /// <summary>Where the rig's playback stands; a fraction that is no number leaves the cursor where it is.
    /// </summary>
    public static void RefreshPosition(QRWElement sender, float percentage)
    {
        if (float.IsNaN(percentage)) return;
        float w = Width();
        UIUtils.SetX(sender, w * percentage - w / 2f);
    }

    public static void PlayFramePercentage(QRWElement sender, float percentage)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig) rig.currentCinematic.SetOnFrame(percentage, rig);
    }

    public static void OnDragStart(QRWElement sender, Vector2 position, object? target)
    {
        if (GameInterface.Instance.photoRig is not PhotoModeRig rig) return;
        rig.StopMotion(rig.window);
        rig.isPlaying = false;
    }

    public static void OnDragMove(QRWElement sender, Vector2 position, Vector2 delta)
    {
        float half = Width() / 2f;
        if (sender.X >= -half && sender.X <= half) UIUtils.SetX(sender, Math.Clamp(sender.X + delta.x, -half, half));
        PlayFramePercentage(sender, GetPercentage(sender));
    }

    public static void OnClick(QRWElement sender, QRWElement? window) =>
        sender.CallFunction(nameof(ToggleOption), [true]);

    public static void ToggleOption(QRWElement sender, bool isActive)
    {
        if (sender.FindChild(OptionsPanel, true) is { } options) options.Visible = isActive;
    }

    public static void Cut(QRWElement sender)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig)
            rig.currentCinematic.CutOnFrame(GetPercentage(sender), rig);
    }

    /// <summary>A subtitle at the cursor's moment.</summary>
    public static void AddText(QRWElement sender, string text)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig)
            rig.currentCinematic.AddEventOnFrame(GetPercentage(sender), rig, "st", text);
    }

    /// <summary>A title at the cursor's moment.</summary>
    public static void AddTitle(QRWElement sender, string text)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig)
            rig.currentCinematic.AddEventOnFrame(GetPercentage(sender), rig, "ti", text);
    }

    public static void AddFX(QRWElement sender, string fxName, Vector3 position, Vector3 fwd)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig)
            rig.currentCinematic.AddFXOnFrame(GetPercentage(sender), rig, fxName, position, fwd);
    }

    private static float Width() => PhotoModeState.Current.timeLine is { IsDestroyed: false } line ? line.Width : 0f;
}
