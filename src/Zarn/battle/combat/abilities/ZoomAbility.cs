using Vexel;
using Vexel.UI;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// Toggles a zoomed first-person view for the player unit the local human steers: the "FPViewZoom" preset, the
/// scope overlay just below the play interface, the view model hidden and, with <see cref="wallHack"/>, sight
/// of enemies behind cover. Each toggle is a use with its own cooldown. Nothing of it is networked.
/// </summary>
public sealed class ZoomAbility : Ability
{
    public const string ZoomPreset = "FPViewZoom";
    public const string ViewPreset = "FPView";

    public bool isInUse;

    /// <summary>The overlay's template; none takes the engine's <see cref="ZoomOverlay.Template"/>.</summary>
    public GameObject? extraUI;
    public bool wallHack;
    public float wallHackAngle = 30f;
    public float wallHackRange = 50f;
    public Player? cachedPlayer;
    // The look before a switch, for the blend after it; only read within the switch.
    private readonly CameraPreset _before = new();

    public override void ReadSettings(AbilitySettings s)
    {
        wallHack = s.Bool("wallHack", wallHack);
        wallHackAngle = s.NonNegative("wallHackAngle", wallHackAngle);
        wallHackRange = s.NonNegative("wallHackRange", wallHackRange);
    }

    public override void Use()
    {
        base.Use();
        isInUse = !isInUse;
        ToggleZoom(isInUse);
    }

    private Player? LocalHumansPlayer => unit as Player is { isControlledByLocalHuman: true } p ? p : null;

    /// <summary>Switches the zoom for the local human's player unit; any other unit sees nothing change.</summary>
    public void ToggleZoom(bool on)
    {
        if (LocalHumansPlayer is not { } player) return;
        cachedPlayer = player;
        var camera = CameraManager.Instance;
        CameraPreset? before = null;
        if (camera && camera!.currentPreset is { } current) current.CopyTo(before = _before);
        if (on) ZoomIn(player, camera);
        else ZoomOut(player, camera);
        HUDManager.Instance?.ShowReticleSpread(!on);
        if (camera && before != null && camera!.currentPreset is { } after) camera.PresetLerp(before, after, 1f);
    }

    private void ZoomIn(Player player, CameraManager? camera)
    {
        if (camera) camera!.ApplyPreset(ZoomPreset);
        if (!instantiatedUI && HUDManager.Instance?.playUI is { } play && play.transform.parent is { } root)
        {
            instantiatedUI = (extraUI ? extraUI! : ZoomOverlay.Template()).Clone(UIPool, UIPoolCapacity);
            instantiatedUI.transform.SetParent(root, false);
            instantiatedUI.transform.localScale = Vector3.one;
            if (instantiatedUI.GetComponent<CanvasRect>() is { } rect)
                (rect.anchoredPosition, rect.sizeDelta) = (Vector2.zero, Vector2.zero);
            instantiatedUI.transform.SetSiblingIndex(Math.Max(0, play.transform.GetSiblingIndex() - 1));
        }
        SetViewModel(camera, false);
        if (!wallHack) return;
        (player.wallHack, player.wallHackAngle, player.wallHackRange) = (true, wallHackAngle, wallHackRange);
    }

    private void ZoomOut(Player player, CameraManager? camera)
    {
        ReleaseOverlay();
        SetViewModel(camera, true);
        if (camera) camera!.ApplyPreset(ViewPreset);
        if (wallHack) player.wallHack = false;
    }

    private void ReleaseOverlay()
    {
        if (instantiatedUI) instantiatedUI!.Recycle(UIPool, UIPoolCapacity);
        instantiatedUI = null;
    }

    private static void SetViewModel(CameraManager? camera, bool enabled)
    {
        if (camera && camera!.viewModelRenderer is { } renderer) renderer.enabled = enabled;
    }

    public override void RestoreState()
    {
        base.RestoreState();
        isInUse = false;
        if (LocalHumansPlayer is not { } player) return;
        if (wallHack) player.wallHack = false;
        ReleaseOverlay();
        SetViewModel(CameraManager.Instance, true);
        HUDManager.Instance?.ShowReticleSpread(true);
    }

    public override void Reset()
    {
        base.Reset();
        HUDManager.Instance?.ShowReticleSpread(true);
        isInUse = false;
    }

    /// <summary>The zoom off, keeping <see cref="isInUse"/> for the next take-over to clear.</summary>
    public override void PlayerDesincarnate()
    {
        ReleaseOverlay();
        SetViewModel(CameraManager.Instance, true);
        ToggleZoom(false);
    }

    public override void CheckIfAIShouldUse()
    {
        if (unit is Player { isControlledByLocalHuman: false } || unit?.controller is not { } c) return;
        bool engaging = (c as IAbilityAIView)?.mode is QuorData.AI_MODE.ENGAGE_TARGET
            or QuorData.AI_MODE.OBSERVE_AND_ENGAGE;
        if (isInUse != engaging) c.useAbility = true;
    }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model)
    {
        if (list.Count == 0) list.Add(new InfoBarDescription("Special", "Reveal invisible units", string.Empty));
        return list;
    }
}
