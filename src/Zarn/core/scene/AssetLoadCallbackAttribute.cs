namespace Framework.Core;

/// <summary>Marks a scene method that receives the load result of the asset batch of its priority.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetLoadCallbackAttribute : Attribute
{
    public AssetLoadCallbackAttribute(int priority)
    {
        Priority = priority;
    }

    /// <summary>The load priority, VeryLow 0 to VeryHigh 4.</summary>
    public int Priority { get; }
}
