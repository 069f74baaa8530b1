namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>Whether the reticle-spread image shows; a zoomed view hides it.</summary>
    public bool reticleSpreadShown { get; private set; } = true;

    public void ShowReticleSpread(bool shown)
    {
        if (reticleSpreadShown == shown) return;
        reticleSpreadShown = shown;
        calls.Add("ShowReticleSpread " + shown);
    }
}
