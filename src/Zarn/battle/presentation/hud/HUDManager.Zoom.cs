namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>Shows or hides the reticle's spread circle; the zoom ability hides it while zoomed.</summary>
    public void ShowReticleSpread(bool shown) => SetShown(reticleSpread, shown);
}
