namespace Vexel;

/// <summary>
/// Static access to the current engine's built-in resources (<see cref="ResourceStore"/>). Paths are relative,
/// "/"-separated and without extension. Main thread only.
/// </summary>
public static class Resources
{
    /// <summary>The resource at path as type, or null when there is none.</summary>
    public static EngineObject? Load(string path, Type type) => Store.Load(path, type);

    /// <summary>The resource at path as T, or null.</summary>
    public static T? Load<T>(string path) where T : EngineObject => Store.Load(path, typeof(T)) as T;

    /// <summary>
    /// A request for the resource; local files load at once, so the request is already done and its
    /// <see cref="ResourceRequest.asset"/> set (null when there is none). A decoding failure throws here.
    /// </summary>
    public static ResourceRequest LoadAsync(string path, Type type) => new(Store.Load(path, type));

    /// <summary>Destroys a loaded asset and forgets it; templates are refused (<see cref="ResourceStore"/>).</summary>
    public static void UnloadAsset(EngineObject? asset) => Store.UnloadAsset(asset);

    private static ResourceStore Store => ResourceStore.For(Engine.Require());
}
