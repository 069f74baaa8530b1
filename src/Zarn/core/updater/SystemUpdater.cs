using System.Collections;

namespace Framework.Core;

/// <summary>Class-wide facade over the one <see cref="SystemUpdaterComponent"/>.</summary>
public static class SystemUpdater
{
    public const string DefaultObjectName = "SystemUpdater";

    private static SystemUpdaterComponent? _component;

    public static SystemUpdaterComponent? Component => _component;

    /// <summary>Creates the component on the main object, or on a new "SystemUpdater" object without one.</summary>
    public static SystemUpdaterComponent Initialize(object? mainObject)
    {
        _component = new SystemUpdaterComponent(mainObject?.ToString() ?? DefaultObjectName);
        return _component;
    }

    public static void AddSystem(ISystem system) => Require().AddSystem(system);

    public static bool RemoveSystem(ISystem system) => Require().RemoveSystem(system);

    public static RoutineRunner.Routine StartCoroutine(IEnumerator routine) => Require().StartCoroutine(routine);

    public static void StopCoroutine(RoutineRunner.Routine? routine) => Require().StopCoroutine(routine);

    private static SystemUpdaterComponent Require() =>
        _component ?? throw new InvalidOperationException("SystemUpdater.Initialize has not run.");
}
