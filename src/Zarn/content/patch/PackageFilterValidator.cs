namespace Framework.AssetManagement.Patch;

/// <summary>
/// Passes once every listed package has been installed at the filter's version (a given version of -1 passes any);
/// the seen marks persist, so afterwards every passing install passes.
/// </summary>
public sealed class PackageFilterValidator : IPatchFilterValidator
{
    private readonly string[] _packageNames;
    private readonly bool[] _states;
    private readonly int _version;

    public PackageFilterValidator(string id, string[] packageNames, int version)
    {
        Id = id;
        _packageNames = packageNames;
        _states = new bool[packageNames.Length];
        _version = version;
    }

    public string? Id { get; }

    public void Reset() => Array.Clear(_states);

    /// <param name="parameters">The package name (string), then its version (int).</param>
    public bool Validate(params object[] parameters)
    {
        string? name = parameters.Length > 0 ? parameters[0] as string : null;
        int version = parameters.Length > 1 && parameters[1] is int given ? given : -1;
        if (version != -1 && version != _version) return false;
        for (int i = 0; i < _packageNames.Length; i++)
        {
            if (string.Equals(_packageNames[i], name, StringComparison.Ordinal)) _states[i] = true;
        }
        return IsAllPackagesCompleted();
    }

    public bool IsAllPackagesCompleted() => Array.TrueForAll(_states, static seen => seen);
}
