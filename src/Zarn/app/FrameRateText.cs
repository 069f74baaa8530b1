using System.Globalization;
using Framework.Core;
using Zarn.App.Rendering;

namespace Zarn.App;

/// <summary>The frame-rate counter's text: rate, relay region and ping, then frame, render and other time.</summary>
public static class FrameRateText
{
    /// <summary>
    /// "fps - region - pingms", a line break, then "frame | render | frame − render" in milliseconds, rates and
    /// times to two decimals. The relay is offline on the desktop start-up, so its region is "" and its ping 0.
    /// </summary>
    public static void Write(StringFast text, TovinFPSCounter2 counter, string region = "", int pingMs = 0)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        text.Clear()
            .Add(Math.Round(counter.avFps, 2).ToString(c)).Add(" - ").Add(region).Add(" - ")
            .Add(pingMs.ToString(c)).Add("ms").Add("\n")
            .Add(Math.Round(counter.avDelta, 2).ToString(c)).Sep()
            .Add(counter.avRenderTime.ToString(c)).Sep()
            .Add(Math.Round(counter.avDelta - counter.avRenderTime, 2).ToString(c));
    }
}
