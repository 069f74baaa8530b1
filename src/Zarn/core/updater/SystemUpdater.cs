using System.Collections;
using Vexel;

namespace Framework.Core;

/// <summary>Class-wide facade over the one <see cref="SystemUpdaterComponent"/> of the current engine.</summary>
public static class SystemUpdater
{
    public const string DefaultObjectName = "SystemUpdater";

    /// <summary>The current engine's live updater component (the one <see cref="Initialize"/> made), or null.</summary>
    public static SystemUpdaterComponent? Component => SystemUpdaterComponent.Instance;

    /// <summary>
    /// Adds the component to the main object, or to a new "SystemUpdater" object kept across scene loads
    /// when there is none.
    /// </summary>
    public static SystemUpdaterComponent Initialize(GameObject? mainObject)
    {
        GameObject host = mainObject ? mainObject! : NewKeptObject();
        return host.AddComponent<SystemUpdaterComponent>();
    }

    public static void AddSystem(ISystem system) => SystemUpdaterComponent.Require().AddSystem(system);

    public static bool RemoveSystem(ISystem system) => SystemUpdaterComponent.Require().RemoveSystem(system);

    public static Coroutine StartCoroutine(IEnumerator routine) =>
        SystemUpdaterComponent.Require().StartCoroutine(routine);

    public static void StopCoroutine(Coroutine? routine) => SystemUpdaterComponent.Require().StopCoroutine(routine);

    private static GameObject NewKeptObject()
    {
        var created = new GameObject(DefaultObjectName);
        EngineObject.DontDestroyOnLoad(created);
        return created;
    }
}
