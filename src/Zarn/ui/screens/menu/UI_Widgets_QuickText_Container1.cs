using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A short text bubble above an element ("QuickText"): it opens wide, its text fades in, and it closes itself
/// 2.5 s after it was bound. The services keep one at a time.
/// </summary>
[QuorScriptClass]
public static class UI_Widgets_QuickText_Container1
{
    public const float ShownSeconds = 2.5f;
    private const float OpenSeconds = 0.3f;
    private const float ClosedWidth = 50f;
    private const float OpenWidth = 475f;

    public static void OnDataBind(QRWElement sender, QRWContainer? window, object? data)
    {
        QRWElement? shadow = UIUtils.FindChild(sender, "Shadow");
        QRWElement? label = UIUtils.FindChild(sender, "Label");
        if (shadow != null) shadow.Visible = true;
        UIUtils.SetText(label, data as string ?? string.Empty);
        if (UIUtils.FindChild(sender, "BG")?.Widget is { } background)
        {
            UIAnimation.TweenWidth(background, ClosedWidth, OpenWidth, OpenSeconds);
        }
        if (shadow?.Widget is { } shade) UIAnimation.TweenWidth(shade, ClosedWidth, shade.width, OpenSeconds);
        GameInterface.Instance.FadeIn(label, OpenSeconds, OpenSeconds, 0f);
        ScriptUtils.CallDelayed(ShownSeconds, ScriptUtils.CreateAction(sender, nameof(Close), []));
    }

    public static void Close(QRWElement sender) => sender.Destroy();
}
