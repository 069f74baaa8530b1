using System.Collections;
using Vexel;

namespace Framework.Core;

/// <summary>Class-wide facade over the one <see cref="SystemUpdaterComponent"/> of the current engine.</summary>
public static class SystemUpdater
{
    public const string DefaultObjectName = "SystemUpdater";

    private static readonly EngineLocal<SystemUpdaterComponent> _components = new();

    public static SystemUpdaterComponent? Component => _components.Value;

    /// <summary>
    /// Adds the component to the main object, or to a new "SystemUpdater" object kept across scene loads
    /// when there is none.
    /// </summary>
    public static SystemUpdaterComponent Initialize(GameObject? mainObject)
    {
        GameObject host = mainObject ? mainObject! : NewKeptObject();
        var component = host.AddComponent<SystemUpdaterComponent>();
        _components.Set(host.Engine, component);
        return component;
    }

    public static void AddSystem(ISystem system) => Require().AddSystem(system);

    public static bool RemoveSystem(ISystem system) => Require().RemoveSystem(system);

    public static Coroutine StartCoroutine(IEnumerator routine) => Require().StartCoroutine(routine);

    public static void StopCoroutine(Coroutine? routine) => Require().StopCoroutine(routine);

    private static GameObject NewKeptObject()
    {
        var created = new GameObject(DefaultObjectName);
        EngineObject.DontDestroyOnLoad(created);
        return created;
    }

    private static SystemUpdaterComponent Require() =>
        Component ?? throw new InvalidOperationException("SystemUpdater.Initialize has not run.");
}
