using System.Collections;
using Framework.Core;
using Vexel;

namespace Framework.AssetManagement;

public sealed partial class AssetLoader
{
    /// <summary>
    /// Step routine loading the entry by its origin; a bundle entry then loads its members. Nested work runs as
    /// guarded routines on the dispatcher, so a failure there leaves that entry without data and ends no caller.
    /// </summary>
    public IEnumerator LoadAsync(AssetLoadInfo entry)
    {
        switch (entry.Asset.Origin)
        {
            case AssetOrigin.Resources:
                // Run inside this routine: its failure is this routine's (the caller's guard sees it).
                IEnumerator resources = LoadFromResourcesAsync(entry);
                while (resources.MoveNext()) yield return resources.Current;
                break;
            case AssetOrigin.StreamingAssets:
            case AssetOrigin.PersistentDataPath:
                yield return StartGuarded(LoadFromFileAsync(entry), entry);
                break;
        }
        if (entry.IsBundle) yield return StartGuarded(LoadFromBundleAsync(entry), entry);
    }

    /// <exception cref="InvalidOperationException">The extension has no resource type.</exception>
    public IEnumerator LoadFromResourcesAsync(AssetLoadInfo entry)
    {
        AssetPath path = entry.Asset;
        Type type = GetResourceType(path.Extension) ?? throw new InvalidOperationException(
            "Could not get type for extension '" + path.Extension + "' in : '" + path.Id + "'");
        ResourceRequest request = Resources.LoadAsync(ResourcePath(path), type);
        yield return request;
        entry.Data = request.asset;
    }

    /// <summary>Always a web request; its error text is logged, then it is processed or kept raw.</summary>
    public IEnumerator LoadFromFileAsync(AssetLoadInfo entry)
    {
        WebRequest request = WebRequest.Get(Location(entry.Asset));
        yield return request;
        if (!string.IsNullOrEmpty(request.error)) EngineConsole.Error(request.error);
        if (entry.processData) ProcessData(request, entry);
        else entry.Data = request;
    }

    /// <summary>Loads each member from the entry's bundle by request, then unloads the bundle keeping them.</summary>
    public IEnumerator LoadFromBundleAsync(AssetLoadInfo entry)
    {
        if (entry.Data is not AssetBundle bundle)
        {
            yield return null;
            yield break;
        }
        foreach (AssetLoadInfo member in entry.Childs)
        {
            AssetBundleRequest? request = RequestMember(bundle, member);
            yield return request;
            if (request != null) member.Data = request.asset;
        }
        entry.Data = null;
        bundle.Unload(false);
    }

    /// <summary>
    /// Drives a routine step by step and hands any exception to <paramref name="onFailure"/> instead of letting
    /// it end the routine's host. Only yields of instructions are passed on; the inner routine must not yield
    /// nested enumerators (they would run outside the guard).
    /// </summary>
    internal static IEnumerator Guard(IEnumerator inner, Action<Exception> onFailure)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!inner.MoveNext()) yield break;
                current = inner.Current;
            }
            catch (Exception error)
            {
                onFailure(error);
                yield break;
            }
            yield return current;
        }
    }

    private static Coroutine StartGuarded(IEnumerator routine, AssetLoadInfo entry)
    {
        Loom host = Loom.Current ?? throw new InvalidOperationException("No main-thread dispatcher to load on");
        return host.StartCoroutine(Guard(routine, error =>
        {
            Log.Exception(error, "An error occurred while loading {0}", entry.Id);
            entry.Data = null;
        }));
    }

    private static AssetBundleRequest? RequestMember(AssetBundle bundle, AssetLoadInfo member)
    {
        try
        {
            Type type = GetResourceType(member.Asset.Extension) ?? typeof(EngineObject);
            return bundle.LoadAssetAsync(member.Asset.Source!, type);
        }
        catch (Exception error)
        {
            Log.Error("Could not load assets " + member.Asset.Source + "\n" + error.Message);
            return null;
        }
    }
}
