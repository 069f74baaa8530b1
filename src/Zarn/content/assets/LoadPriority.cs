namespace Framework.AssetManagement;

/// <summary>The priority of an asynchronous load batch.</summary>
public enum LoadPriority
{
    VeryLow = 0,
    Low = 1,
    Normal = 2,
    High = 3,
    VeryHigh = 4,
}
