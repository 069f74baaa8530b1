namespace Vexel;

public abstract partial class EngineObject
{
    /// <summary>
    /// Destroys obj at the end of the current frame (or of the next frame when called between frames), or
    /// once delaySeconds of scaled time have passed. Destroying an object destroys its children and components.
    /// Null or already destroyed: nothing happens. Main thread only.
    /// </summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (!obj) return;
        obj!.Engine.AssertMainThread();
        if (obj is Transform) throw TransformDestroyError();
        obj.Engine.Destroyer.Schedule(obj, delaySeconds);
    }

    /// <summary>Destroys obj at once, running its disable and destroy notifications now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!obj) return;
        obj!.Engine.AssertMainThread();
        if (obj is Transform) throw TransformDestroyError();
        obj.DestroyNow();
    }

    private static InvalidOperationException TransformDestroyError()
        => new("A transform can't be destroyed; destroy its object.");

    /// <summary>Keeps a root object (and its children) alive across single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        GameObject gameObject = target as GameObject ?? (target as Component)?.gameObject
            ?? throw new ArgumentException("Only objects and components can be kept.", nameof(target));
        gameObject.Engine.Scenes.Keep(gameObject.transform.root.gameObject);
    }

    /// <summary>
    /// A deep copy of original (an object, or the object of a component) with its children and components,
    /// named with " (Clone)"; references inside the copied tree point at their copies. Returns the copy of
    /// original (the same component type when original is a component).
    /// </summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Clone(original, null, false);

    /// <summary>As <see cref="Instantiate{T}(T)"/>, placed under parent keeping the original's local values
    /// unless worldPositionStays.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false)
        where T : EngineObject => Cloner.Clone(original, parent, worldPositionStays);

    /// <summary>As <see cref="Instantiate{T}(T)"/>, at a world position and rotation, optionally under
    /// parent. The copy is placed before its creation notifications run.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject => Cloner.Clone(original, parent, false, (position, rotation));

    /// <summary>The first active and enabled component of type T in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : Component => Engine.Require().Scenes.FindFirst<T>(false);

    /// <summary>The first component of type T in the loaded scenes, inactive ones too when asked.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive) where T : Component
        => Engine.Require().Scenes.FindFirst<T>(includeInactive);

    /// <summary>Every active component of type T in the loaded scenes, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component
        => Engine.Require().Scenes.FindAll<T>(includeInactive);
}
