using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The bar between two arena cards, bound to its fill ratio: dimmed and empty at 0 or less; part-filled it
/// pulses and a glare on the fill's tip sends sparks down; at 1 or more it is full and still.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ArenaProgressBar_Container1
{
    public const float GlareTipOffset = 20f;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || UIUtils.FindChild(sender, "Bar") is not { } bar) return;
        float v = data is float ratio ? ratio : 0f;
        QRWElement? glare = UIUtils.FindChild(sender, "Glare");
        GameInterface.Instance.RemoveParticles(glare);
        if (glare != null) glare.Visible = false;
        UIUtils.SetProgress(bar, v);
        GameInterface.Instance.StopPulseToColor(bar);
        if (v <= 0f)
        {
            bar.Opacity = 0.5f;
            ShowFill(bar, false);
            return;
        }
        bar.Opacity = 1f;
        if (v < 1f && glare != null)
        {
            glare.Visible = true;
            UIUtils.SetX(glare, v * bar.Width - bar.Width / 2f + GlareTipOffset);
            GameInterface.Instance.PulseToColor(bar, 0.5f, 168, 211, 255, -1f);
            GameInterface.Instance.AddParticles(glare, "0088FF", "explodeToward", null,
                UIUtils.FindChild(sender, "Destination"), null);
        }
        ShowFill(bar, true);
    }

    // The filled part is a child object of the bar, switched apart from the element tree.
    private static void ShowFill(QRWElement bar, bool shown)
    {
        if (bar.UIGameObject?.transform.Find(QRWProgressBar.ForegroundName) is { } fill) fill.gameObject.SetActive(shown);
    }
}
