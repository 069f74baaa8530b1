using Online;
using Vexel;

namespace Zarn.Tests.online;

/// <summary>A hand-built online object in the current engine's world, for tests of the backend client's callers.</summary>
internal static class TestOnline
{
    /// <summary>The world's core, on a new online object when the world has none.</summary>
    public static OnlineCore Core(string? profileId = null)
    {
        OnlineCore core = OnlineCore.Instance ?? new GameObject("Online").AddComponent<OnlineCore>();
        if (profileId != null) core.ProfileId = profileId;
        return core;
    }

    /// <summary>Adds the service to the online object and makes it the world's instance at once.</summary>
    public static T Add<T>()
        where T : ServiceComponent<T> =>
        ServiceComponent<T>.AttachTo(Core().gameObject);

    /// <summary>Takes the world's instance of the service off the online object.</summary>
    public static void Remove<T>()
        where T : ServiceComponent<T> =>
        EngineObject.DestroyImmediate(ServiceComponent<T>.Instance);
}
