using Vexel;

namespace Zarn.App;

/// <summary>
/// The shell's resources, built in code: "Actions/Finger" (the touch input), "Utils/Prefabs/UIRoot" (the interface
/// root, built when instantiated) and "Utils/Prefabs/Reporter" (the log viewer). The templates are made inactive,
/// so nothing of them runs; <see cref="Instantiate"/> gives an active copy.
/// </summary>
public static class ShellResources
{
    public const string FingerPath = "Actions/Finger";
    public const string UIRootPath = "Utils/Prefabs/UIRoot";
    public const string ReporterPath = "Utils/Prefabs/Reporter";

    /// <summary>Registers the three templates in the engine's resources, replacing any of the same paths.</summary>
    public static void Register(Engine engine)
    {
        ResourceStore store = ResourceStore.For(engine);
        store.RegisterTemplate(FingerPath, static () => Template<Finger>("Finger"));
        store.RegisterTemplate(UIRootPath, static () => Template<UIRootPrefab>("UIRoot"));
        store.RegisterTemplate(ReporterPath, static () => Template<LogReporter>("Reporter"));
    }

    /// <summary>An active copy of the resource at <paramref name="path"/>.</summary>
    /// <exception cref="InvalidOperationException">No resource at that path.</exception>
    public static GameObject Instantiate(string path)
    {
        GameObject template = Resources.Load<GameObject>(path)
            ?? throw new InvalidOperationException("Missing resource " + path);
        GameObject copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        return copy;
    }

    private static GameObject Template<T>(string name) where T : Component
    {
        var template = new GameObject(name);
        template.SetActive(false);
        template.AddComponent<T>();
        return template;
    }
}
