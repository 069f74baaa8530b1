using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The look both glints of a bar's glare share.</summary>
internal static class BarGlareSpin
{
    private const float Seconds = 4f;
    private const float Degrees = 3600f;

    public static void Start(QRWElement element)
    {
        UIUtils.SetAdditive(element, true, true);
        UIAnimation.Rotate(element, Seconds, 0f, Degrees);
    }
}
