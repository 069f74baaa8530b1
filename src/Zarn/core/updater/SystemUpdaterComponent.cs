using System.Collections;

namespace Framework.Core;

/// <summary>
/// The framework's connection to the frame loop: updates the registered systems, runs delayed actions,
/// forwards pause, focus and quit, and hosts the framework's step routines. The frame driver calls
/// <see cref="Update"/> once per frame and <see cref="EndFrame"/> after drawing.
/// </summary>
public sealed partial class SystemUpdaterComponent
{
    private readonly RoutineRunner _routines = new();

    public SystemUpdaterComponent(string name)
    {
        Name = name;
        Instance = this;
    }

    /// <summary>The component most recently constructed.</summary>
    public static SystemUpdaterComponent? Instance { get; private set; }

    /// <summary>The name of the object the component sits on.</summary>
    public string Name { get; }

    /// <summary>Step routines running on this component.</summary>
    public int RunningRoutines => _routines.Count;

    /// <summary>One frame: systems and delayed actions with the scaled frame time, then step routines.</summary>
    public void Update(float deltaTime)
    {
        Step(deltaTime);
        _routines.RunFrame();
    }

    /// <summary>After drawing: resumes routines waiting for the end of the frame.</summary>
    public void EndFrame() => _routines.RunEndOfFrame();

    public void OnApplicationPause(bool pauseStatus) => NotifyPause(pauseStatus);

    public void OnApplicationFocus(bool focusStatus) => NotifyFocus(focusStatus);

    public void OnApplicationQuit() => NotifyQuit();

    public RoutineRunner.Routine StartCoroutine(IEnumerator routine) => _routines.Start(routine);

    public void StopCoroutine(RoutineRunner.Routine? routine) => _routines.Stop(routine);

    public void StopAllCoroutines() => _routines.StopAll();

    internal static RoutineRunner.Routine Host(IEnumerator routine) =>
        (Instance ?? throw new InvalidOperationException("The system updater is not initialised."))
        .StartCoroutine(routine);

    internal static object EndOfFrame => RoutineRunner.EndOfFrame;
}
