using System.Collections;
using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

// The reticle's spread circle and range dots, the hit markers and the magazine bar's reload colours.
public sealed partial class HUDManager
{
    /// <summary>The clip both hit markers play when shown.</summary>
    public const string HitMarkerClip = "HitMarkerConfirmed";

    /// <summary>The clip the deck cards play while a unit waits to go into the deck.</summary>
    public const string ReadyToAnimateClip = "ReadyToAnimate";

    public CanvasImage? reticleSpread, ammoFillImage;
    public CanvasText? ammoText;

    /// <summary>The run of the hit-marker routine; finished while no marker shows.</summary>
    public RoutineRun hitMarkerRoutine;

    /// <summary>Scratch: the last spread point in the play canvas's local units.</summary>
    public Vector2 pos2D;

    /// <summary>The ammunition count the weapon writes; shown by the ammunition label.</summary>
    public string ammo
    {
        get => _reticle.Ammo;
        set => _reticle.Ammo = value;
    }

    /// <summary>The magazine fill, 0 to 1, the weapon writes; the reload animation fills the bar itself.</summary>
    public float ammoFill
    {
        get => _reticle.AmmoFill;
        set => _reticle.AmmoFill = value;
    }

    /// <summary>
    /// Sizes the spread circle: the camera's forward turned by spread degrees about its right vector, projected,
    /// brought back from the render downscale into the play canvas; its height there, clamped to
    /// <see cref="spreadScalingMinMax"/>, is the radius.
    /// </summary>
    public void ScaleReticle(float spread) => _reticle.ScaleReticle(spread);

    /// <summary>Shows the in-range dot when inRange, the out-of-range dot otherwise.</summary>
    public void TargetIsInRange(bool _inRange)
    {
        HudWidgets.SetShown(reticleDotInRange, _inRange);
        HudWidgets.SetShown(reticleDotOufRange, !_inRange);
    }

    /// <summary>Restarts the hit marker: the head-shot one when hs, the body-shot one otherwise.</summary>
    public void Hit(bool hs) => _reticle.Hit(hs);

    /// <summary>The marker's sound, a frame later the marker and its clip, and after
    /// <see cref="hitmarkerTime"/> both markers hidden.</summary>
    public IEnumerator IHit(bool hs) => _reticle.IHit(hs);

    /// <summary>The magazine bar turns red, fills over reloadTime seconds and turns white again.</summary>
    public void ReloadAnimation(float reloadTime) => _reticle.ReloadAnimation(reloadTime);

    /// <summary>The magazine bar back to white at once.</summary>
    public void ResumeReloadState()
    {
        if (ammoFillImage) ammoFillImage!.color = Color.white;
    }

    /// <summary>Shows or hides the reticle's spread circle; the zoom ability hides it while zoomed.</summary>
    public void ShowReticleSpread(bool shown) => HudWidgets.SetShown(reticleSpread, shown);
}
