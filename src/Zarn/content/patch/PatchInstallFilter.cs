using Framework.Core;
using Pair = Framework.Core.Tuple<string, string>;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// Routes an install to its listeners: extension groups get the install's pairs of their extension, package
/// groups run once their packages were installed. Every callback is guarded, so one that fails is logged and the
/// rest still run. Main thread only; the lists change at start-up.
/// </summary>
public sealed class PatchInstallFilter
{
    private readonly List<PatchFilterGroup> _extensionFilter = new();
    private readonly List<PatchFilterGroup> _packageFilter = new();

    public void AddFilesInstallFilter(IEnumerable<string> extensions, Action<IReadOnlyList<Pair>, string> callback)
    {
        foreach (string extension in extensions)
        {
            _extensionFilter.Add(new PatchFilterGroup(new ExtensionFilterValidator(extension), callback));
        }
    }

    public string AddPackageInstallFilter(string packageName, Action callback, int version, string? id = null) =>
        AddPackageInstallFilter(new[] { packageName }, callback, version, id);

    public string AddPackageInstallFilter(string[] packageNames, Action callback, int version, string? id = null)
    {
        id ??= Guid.NewGuid().ToString();
        _packageFilter.Add(new PatchFilterGroup(new PackageFilterValidator(id, packageNames, version), callback));
        return id;
    }

    public bool RemovePackageFilter(string id)
    {
        int index = _packageFilter.FindIndex(g => string.Equals(g.Validator.Id, id, StringComparison.Ordinal));
        if (index < 0) return false;
        _packageFilter.RemoveAt(index);
        return true;
    }

    public void ResetExtensionsFilter() => _extensionFilter.Clear();

    public void ResetPackagesFilter() => _packageFilter.Clear();

    public void OnPatchInstalled(PatchInstallInfo info)
    {
        FilterExtension(info);
        FilterPackage(info);
    }

    public void FilterExtension(PatchInstallInfo info)
    {
        foreach (PatchFilterGroup group in _extensionFilter.ToArray())
        {
            var validator = (ExtensionFilterValidator)group.Validator;
            if (info.GetAssetsByExtension(validator.Extension) is not { } assets) continue;
            Guard(validator.Extension, info, () => ((Action<IReadOnlyList<Pair>, string>)group.Callback)(assets,
                info.Name));
        }
    }

    public void FilterPackage(PatchInstallInfo info)
    {
        foreach (PatchFilterGroup group in _packageFilter.ToArray())
        {
            if (!group.Validator.Validate(info.Name, info.Version)) continue;
            Guard(group.Validator.Id, info, (Action)group.Callback);
        }
    }

    // An install reaction that fails must not stop the others nor keep the update open.
    internal static void Guard(string? filter, PatchInstallInfo info, Action reaction)
    {
        try
        {
            reaction();
        }
        catch (Exception error)
        {
            Log.Exception(error, "Install reaction {0} failed for package {1}", filter ?? "?", info.Name);
        }
    }
}
