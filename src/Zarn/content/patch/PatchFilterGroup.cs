namespace Framework.AssetManagement.Patch;

/// <summary>A validator with its callback: an extension callback or a package callback.</summary>
public sealed class PatchFilterGroup
{
    public PatchFilterGroup(IPatchFilterValidator validator, Delegate callback)
    {
        Validator = validator;
        Callback = callback;
    }

    public IPatchFilterValidator Validator { get; }

    public Delegate Callback { get; }
}
