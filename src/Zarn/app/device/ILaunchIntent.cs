namespace Zarn.App;

/// <summary>What the application was started with: the launch extras and the link address. Main thread.</summary>
public interface ILaunchIntent
{
    /// <summary>Whether the extras hold the key; may throw when the platform cannot be read.</summary>
    bool ContainsExtra(string name);

    /// <summary>The address the application was opened through, or null; may throw when it cannot be read.</summary>
    Uri? GetData();
}
