namespace Zarn.Platform;

/// <summary>The device's file flags, which this platform does not have: every request succeeds doing nothing.</summary>
public static class NativeFileManager
{
    public static bool ExcludeFromCloudBackup(string path) => true;
}
