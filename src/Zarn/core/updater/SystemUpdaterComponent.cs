using System.Collections;
using Vexel;

namespace Framework.Core;

/// <summary>
/// The framework's connection to the frame loop: updates the registered systems, runs delayed actions,
/// forwards pause, focus and quit, and hosts the framework's step routines on the engine's routines.
/// </summary>
public sealed partial class SystemUpdaterComponent : Behaviour
{
    private static readonly EngineLocal<SystemUpdaterComponent> _instances = new();
    private static readonly WaitForEndOfFrame _endOfFrame = new();

    public SystemUpdaterComponent()
    {
        _instances.Set(Engine, this);
    }

    /// <summary>The component most recently constructed in the current engine.</summary>
    public static SystemUpdaterComponent? Instance => _instances.Value;

    internal static object EndOfFrame => _endOfFrame;

    /// <summary>The engine's per-frame call: systems and delayed actions with the scaled frame time.</summary>
    protected override void Update() => Step(Engine.Timing.deltaTime);

    protected override void OnApplicationPause(bool pauseStatus) => NotifyPause(pauseStatus);

    protected override void OnApplicationFocus(bool hasFocus) => NotifyFocus(hasFocus);

    protected override void OnApplicationQuit() => NotifyQuit();

    protected override void OnDestroy()
    {
        if (_instances.Get(Engine) == this) _instances.Set(Engine, null);
    }

    internal static Coroutine Host(IEnumerator routine) => Require().StartCoroutine(routine);

    /// <exception cref="InvalidOperationException">The current engine has no updater.</exception>
    internal static SystemUpdaterComponent Require() =>
        Instance ?? throw new InvalidOperationException("The system updater is not initialised.");
}
