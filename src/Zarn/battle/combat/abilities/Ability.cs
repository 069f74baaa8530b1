using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Zarn.Battle.Presentation;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// The base of a unit class's special ability: a use of <see cref="duration"/> seconds followed by a cooldown
/// of <see cref="coolDown"/> seconds, timed on the device's local clock (so pausing a battle does not stop it),
/// and the HUD's ability button for the unit the local human controls. Each unit works on its own copy.
/// Runs only on the unit's owner's peer.
/// </summary>
public abstract partial class Ability
{
    public const string UIPool = "UI";
    public const int UIPoolCapacity = 20;

    public float coolDown;
    public float duration;
    public string icon = string.Empty;
    public string uiName = string.Empty;
    public string soundToPlay = string.Empty;

    /// <summary>The log category of every ability use.</summary>
    public const string LogCategory = "Ability";
    public Unit? unit;
    public DateTime startOfUse;
    public DateTime startOfCoolDown;
    public DateTime endOfCoolDown;
    /// <summary>The use's drain while it runs.</summary>
    public Tween? usingSequence;
    public GameObject? instantiatedUI;
    public List<InfoBarDescription> list = new();
    public RoutineRun waitForButtonReadyTouse;
    private RoutineSlot? _readySlot;
    private Unit? _readyHost;
    private WaitThenCall? _readyWait;

    private int _uses;

    // "name uses Kind", made again only when the unit's name changes: each use logs it.
    private string _useText = string.Empty;
    private string? _useTextName;

    /// <summary>The device's local date and time, from the world's injected clock.</summary>
    protected static DateTime Now => WorldClock.Current.GetLocalNow().DateTime;

    /// <summary>The cooldown a use waits: none with the debug option on.</summary>
    private float EffectiveCoolDown => Options.Cheats.noCooldownForAbilities ? 0f : coolDown;

    // What a unit without a weapon is measured against.
    private static readonly WeaponData NoWeapon = new();

    /// <summary>Whether the unit's AI engages a target it has held for its weapon's whole acquisition time.</summary>
    protected static bool EngagesAnAcquiredTarget(Unit u) =>
        u.controller is IAbilityAIView { mode: QuorData.AI_MODE.ENGAGE_TARGET }
        && u.currentAcquisitionTime >= (u.currentWeapon?.data ?? NoWeapon).acquisitionTime;

    /// <summary>The AI's test, which may use the ability or set the controller's request.</summary>
    public abstract void CheckIfAIShouldUse();

    /// <summary>The rows the unit screen shows for the ability.</summary>
    public abstract List<InfoBarDescription> GetMenuDescription(UnitModel? model);

    /// <summary>A private copy for that unit, ready (zero dates), with its own empty menu rows.</summary>
    public Ability Copy(Unit owner)
    {
        var copy = (Ability)MemberwiseClone();
        copy.unit = owner;
        copy.list = new List<InfoBarDescription>();
        copy.startOfUse = copy.startOfCoolDown = copy.endOfCoolDown = default;
        copy.usingSequence = null;
        copy.instantiatedUI = null;
        (copy.waitForButtonReadyTouse, copy._readySlot, copy._readyHost, copy._readyWait) = (default, null, null, null);
        copy.ForgetButtonTweens();
        copy.ReadyUseCalls();
        copy.OnCopied();
        return copy;
    }

    /// <summary>A fresh copy takes private copies of the subclass's own working state.</summary>
    protected virtual void OnCopied() { }

    /// <summary>True once the cooldown's end lies strictly in the past.</summary>
    public bool CanUse() => endOfCoolDown < Now;

    /// <summary>Starts a use: the dates, the deferred ready call, the HUD's use animation, the sound.</summary>
    public virtual void Use()
    {
        float total = StampDates();
        if (unit) Log.TraceCategory(LogCategory, UseText(unit!.name));
        var updater = SystemUpdaterComponent.Instance;
        updater?.CallDelayed(total, _buttonReady ??= ButtonIsReadyToUse);
        int use = ++_uses;
        // Whoever steers the unit: the HUD's use animation runs only for the local human's unit, so it cannot be
        // what ends the look of the use; the next use, if any came first, ends its own.
        if (updater != null) updater.CallDelayed(duration, EndOfUseCall(use));
        // The asset's cooldown decides, not the effective one: the debug option keeps the animation.
        if (IsSteeredByLocalHuman && !(coolDown == 0f && duration == 0f)) StartUseAnimation();
        if (!string.IsNullOrEmpty(soundToPlay) && unit) BattleSounds.Play(soundToPlay, unit!.transform.position);
    }

    private ReadOnlySpan<char> UseText(string name)
    {
        if (!ReferenceEquals(name, _useTextName)) (_useText, _useTextName) = (name + " uses " + GetType().Name, name);
        return _useText;
    }

    /// <summary>The use has lasted its time: the character's ability objects go back to their rest state.</summary>
    private void EndOfUse(int use)
    {
        if (use == _uses && unit) unit!.character?.SwitchAbility(false);
    }

    /// <summary>At battle start the ability behaves as if just used, with no animation, sound or deferred call.
    /// </summary>
    public virtual void InitStartUpCooldown() => WaitForButtonReadyToUse(StampDates());

    private float StampDates()
    {
        DateTime now = Now;
        float total = duration + EffectiveCoolDown;
        startOfUse = now;
        startOfCoolDown = now.AddSeconds(duration);
        endOfCoolDown = now.AddSeconds(total);
        return total;
    }

    /// <summary>Takes the subclass's authored values; the base has none.</summary>
    public virtual void ReadSettings(AbilitySettings settings) { }

    public virtual void OnUnitDied() { }

    /// <summary>Makes ahead what the uses of the fight need, when the unit readies for it.</summary>
    public virtual void ReadyForFight() { }

    /// <summary>The owning unit has started.</summary>
    public virtual void Init() { }

    /// <summary>The local human stops controlling the unit.</summary>
    public virtual void PlayerDesincarnate() { }

    /// <summary>End of battle: ready again, the overlay back to its pool, the view-model renderer on.</summary>
    public virtual void Reset()
    {
        endOfCoolDown = startOfUse = startOfCoolDown = default;
        ReleaseUI();
        if (CameraManager.Instance?.viewModelRenderer is { } renderer) renderer.enabled = true;
    }

    /// <summary>The copy is destroyed with its unit.</summary>
    public virtual void OnDestroy() => ReleaseUI();

    private void ReleaseUI()
    {
        if (instantiatedUI) instantiatedUI!.Recycle(UIPool, UIPoolCapacity);
        instantiatedUI = null;
    }

    /// <summary>The unit the local human steers on this peer; the player unit refines it.</summary>
    private bool IsSteeredByLocalHuman => unit && unit!.isControlledByHuman && unit.IsOwnedHere;

    /// <summary>Whether the HUD's button shows this ability's unit.</summary>
    private bool ShowsOnHud => unit && GameplayManager.Instance?.controlledPlayer == unit;
}
