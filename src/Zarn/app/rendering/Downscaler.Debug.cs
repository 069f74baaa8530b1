using Vexel;

namespace Zarn.App.Rendering;

public sealed partial class Downscaler
{
    /// <summary>Next depth option, back to the first after the last; schedules an update.</summary>
    public void ChangeDepthIndex()
    {
        depthIndex = (depthIndex + 1) % depthOptions.Length;
        scheduleRTUpdate = true;
    }

    /// <summary>The next defined format the device can render to, else 0; schedules an update.</summary>
    public void ChangeTextIndex()
    {
        int next = 0;
        for (int candidate = textFormatIndex + 1; candidate < maxTextFormat; candidate++)
        {
            if (!Enum.IsDefined((RenderTextureFormat)candidate)) continue;
            if (!SystemInfo.SupportsRenderTextureFormat((RenderTextureFormat)candidate)) continue;
            next = candidate;
            break;
        }
        textFormatIndex = next;
        scheduleRTUpdate = true;
    }

    /// <summary>The next defined filter mode, else 0 (0, 1, 2, 0 ...); schedules an update.</summary>
    public void ChangeFilter()
    {
        int next = filterModeIndex + 1;
        filterModeIndex = next < maxFilterModes && Enum.IsDefined((FilterMode)next) ? next : 0;
        scheduleRTUpdate = true;
    }

    /// <summary>Shows the format name, the depth index and the filter name in the debug texts that are
    /// present.</summary>
    public void UpdateDebugTexts()
    {
        if (textT) textT!.text = ((RenderTextureFormat)textFormatIndex).ToString();
        if (depthT) depthT!.text = depthIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (filterT) filterT!.text = ((FilterMode)filterModeIndex).ToString();
    }
}
