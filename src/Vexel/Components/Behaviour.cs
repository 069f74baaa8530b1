using System.Runtime.CompilerServices;

namespace Vexel;

/// <summary>
/// A scripted component. Override the notifications you need; the engine calls them on the main thread:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy (even if disabled);</item>
/// <item><see cref="OnEnable"/>/<see cref="OnDisable"/> when it becomes enabled and active, or stops being so;</item>
/// <item><see cref="Start"/> once, at the beginning of the first frame after it was first enabled;</item>
/// <item><see cref="FixedUpdate"/> per fixed step, <see cref="Update"/> per frame, <see cref="LateUpdate"/> after
/// every update and step routine, only once started and while enabled;</item>
/// <item><see cref="OnDestroy"/> when destroyed (after OnDisable), if Awake ran;</item>
/// <item>application pause, focus and quit notifications while enabled.</item>
/// </list>
/// Exceptions thrown from a notification are logged as errors and do not stop the frame.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>The component's own enabled flag; changing it runs OnEnable/OnDisable when the object is
    /// active.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            Engine.AssertMainThread();
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True while enabled and its object is active in the hierarchy (OnEnable has run).</summary>
    public bool isActiveAndEnabled => IsEnabledState;

    /// <summary>Where the component is in its life.</summary>
    public BehaviourState State { get; private set; }

    /// <summary>True once Start has run.</summary>
    public bool HasStarted { get; private set; }

    internal bool IsEnabledState { get; private set; }
    internal bool IsStartQueued { get; set; }
    internal BehaviourTraits Traits { get; }
    internal int UpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    /// <summary>Components are created by <see cref="GameObject.AddComponent{T}"/>, never directly.</summary>
    protected Behaviour()
    {
        Traits = BehaviourTraits.Of(GetType());
    }

    /// <summary>
    /// Once, when the object is first active in the hierarchy, even if this component is disabled. Runs inside the call
    /// that activated it (AddComponent, SetActive, scene build).
    /// </summary>
    protected virtual void Awake() { }
    /// <summary>
    /// Each time the component becomes enabled on an active object, right after Awake the first time.
    /// </summary>
    protected virtual void OnEnable() { }
    /// <summary>
    /// Once, at the start of the first frame after the component was first enabled, before any FixedUpdate or Update of
    /// that frame. A routine started here takes its first step now.
    /// </summary>
    protected virtual void Start() { }
    /// <summary>
    /// Per fixed step, before physics integrates; <see cref="Time.deltaTime"/> is the fixed step inside. Runs 0 or more
    /// times a frame.
    /// </summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Once per frame while enabled and started, before step routines and tweens advance.</summary>
    protected virtual void Update() { }
    /// <summary>Once per frame after every Update, step routine and tween of the frame, before drawing.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>When the component stops being enabled on an active object, and before OnDestroy.</summary>
    protected virtual void OnDisable() { }
    /// <summary>When a tool (a scene editor) changed one of the component's settings; never called in play.
    /// </summary>
    protected virtual void OnValidate() { }
    /// <summary>When a tool draws the scene's editing marks; never called in play.</summary>
    protected virtual void OnDrawGizmos() { }

    internal void RunValidate() => Engine.Invoke(this, static b => b.OnValidate());
    internal void RunDrawGizmos() => Engine.Invoke(this, static b => b.OnDrawGizmos());
    /// <summary>
    /// When the component or its object is destroyed (at the end of the frame, or at once for an immediate destroy),
    /// only if Awake ran.
    /// </summary>
    protected virtual void OnDestroy() { }
    /// <summary>When the application is paused (true) or resumes (false), while enabled.</summary>
    protected virtual void OnApplicationPause(bool pauseStatus) { }
    /// <summary>When the application gains (true) or loses (false) the input focus, while enabled.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    /// <summary>Once at shutdown, before every object is destroyed, while enabled.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// After the draw phase, while enabled, when something its object draws (a renderer, or an interface widget
    /// inside its panel's clip and the screen) was drawn by a camera this frame and nothing was the frame before
    /// (or since this behaviour was enabled).
    /// </summary>
    protected virtual void OnBecameVisible() { }

    /// <summary>After the draw phase, while enabled, when nothing its object draws was drawn this frame after
    /// something was.</summary>
    protected virtual void OnBecameInvisible() { }

    /// <summary>What the last visibility notice told this behaviour; false until one says otherwise.</summary>
    internal bool IsSeenVisible { get; set; }

    internal void NotifyVisibility(bool visible)
    {
        IsSeenVisible = visible;
        if (visible) Engine.Invoke(this, static b => b.OnBecameVisible());
        else Engine.Invoke(this, static b => b.OnBecameInvisible());
    }

    internal override void Refresh()
    {
        if (IsDestroyed) return;
        bool active = gameObject.activeInHierarchy;
        if (active && State == BehaviourState.Created && !IsDestroyPending)
        {
            State = BehaviourState.Awake;
            Engine.Invoke(this, static b => b.Awake());
            if (IsDestroyed) return;
            active = gameObject.activeInHierarchy;
        }
        if (!active) Engine.Routines.StopAll(this);
        bool want = active && _enabled && State == BehaviourState.Awake && !IsDestroyPending;
        if (want == IsEnabledState) return;
        IsEnabledState = want;
        // Pooled objects switch on and off all the time: a notification the type lacks is not called, a
        // renderer is listed here rather than from a notification, and a started behaviour without per-step
        // notifications (a renderer) has no step list to join or leave.
        BehaviourTraits traits = Traits;
        if (want)
        {
            if (traits.IsRenderer) Engine.Renderers.Add(Unsafe.As<Renderer>(this));
            if (traits.HasVisibility) Engine.Visibility.Watch(this);
            if (traits.HasOnEnable) RunEnable();
            if (IsEnabledState && (!HasStarted || traits.HasSteps)) Engine.Dispatch.OnEnabled(this);
        }
        else
        {
            if (traits.HasSteps) Engine.Dispatch.OnDisabled(this);
            if (traits.HasOnDisable) RunDisable();
            if (traits.IsRenderer) Engine.Renderers.Remove(Unsafe.As<Renderer>(this));
            if (traits.HasVisibility) Engine.Visibility.Unwatch(this);
        }
    }

    // Called directly rather than through a notification delegate.
    private void RunEnable()
    {
        try
        {
            OnEnable();
        }
        catch (Exception error)
        {
            Engine.ReportException(error, this);
        }
    }

    private void RunDisable()
    {
        try
        {
            OnDisable();
        }
        catch (Exception error)
        {
            Engine.ReportException(error, this);
        }
    }

    internal void SetEnabledWithoutNotifications(bool value) => _enabled = value;

    internal override void NotifyOwnerDestroyed()
    {
        Engine.Routines.StopAll(this);
        if (State != BehaviourState.Awake) return;
        State = BehaviourState.Destroyed;
        Engine.Invoke(this, static b => b.OnDestroy());
    }

    internal void RunStart()
    {
        HasStarted = true;
        Engine.Invoke(this, static b => b.Start());
    }

    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunPause(bool paused) => OnApplicationPause(paused);
    internal void RunFocus(bool focused) => OnApplicationFocus(focused);
    internal void RunQuit() => OnApplicationQuit();
}
