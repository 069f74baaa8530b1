namespace Framework.AssetManagement.Patch;

/// <summary>How a package's operation ended.</summary>
public enum PatchOperationStatus
{
    Success = 0,
    Cancel = 1,
    Failed = 2,
}
