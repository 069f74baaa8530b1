using Vexel;

namespace Zarn.App.Rendering;

/// <summary>Shows or hides scene objects by graphic quality: each list holds objects removed below one level.
/// </summary>
public sealed class QualityToggler : Behaviour
{
    /// <summary>Objects shown only at "Very High" (never by <see cref="QualityChanged"/>).</summary>
    public List<GameObject?> removeBellowVeryHigh = new();
    /// <summary>Objects shown from "High".</summary>
    public List<GameObject?> removeBellowHigh = new();
    /// <summary>Objects shown from "Normal".</summary>
    public List<GameObject?> removeBellowNormal = new();
    /// <summary>Objects shown from "Low".</summary>
    public List<GameObject?> removeBellowLow = new();

    /// <summary>Everything off, then the lists the named level shows; "Very High" shows what "High" shows.</summary>
    public void QualityChanged(string value)
    {
        ToggleVeryLowQuality();
        switch (value)
        {
            case "Very Low": ToggleVeryLowQuality(); break;
            case "Low": ToggleLowQuality(); break;
            case "Normal": ToggleNormalQuality(); break;
            case "High" or "Very High": ToggleHighQuality(); break;
        }
    }

    /// <summary>All four lists off.</summary>
    public void ToggleVeryLowQuality() => Toggle(false, false, false, false);
    /// <summary>Only the "Low" list on.</summary>
    public void ToggleLowQuality() => Toggle(false, true, false, false);
    /// <summary>The "Low" and "Normal" lists on.</summary>
    public void ToggleNormalQuality() => Toggle(false, true, true, false);
    /// <summary>All but the "Very High" list on.</summary>
    public void ToggleHighQuality() => Toggle(false, true, true, true);
    /// <summary>All four lists on.</summary>
    public void ToggleVeryHighQuality() => Toggle(true, true, true, true);

    /// <summary>Sets every non-empty entry active or inactive.</summary>
    public void Activate(List<GameObject?> list, bool isActive)
    {
        foreach (GameObject? entry in list)
        {
            if (entry) entry!.SetActive(isActive);
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        QualitySettingsManager.onQualityChanged += QualityChanged;
        QualityChanged(QualitySettingsManager.Instance?.currentQualityName ?? "");
    }

    /// <inheritdoc />
    protected override void OnDestroy() => QualitySettingsManager.onQualityChanged -= QualityChanged;

    private void Toggle(bool veryHigh, bool low, bool normal, bool high)
    {
        Activate(removeBellowVeryHigh, veryHigh);
        Activate(removeBellowLow, low);
        Activate(removeBellowNormal, normal);
        Activate(removeBellowHigh, high);
    }
}
