using Vexel;

namespace Zarn.App;

/// <summary>Device figures for the debug tools: memory in use, battery temperature, scene object counts.</summary>
public static class PerformanceHelper
{
    /// <summary>Memory in use by the managed heap, in whole millions of bytes.</summary>
    public static float GetCurrentMemUsage() => MegabytesInUse(GC.GetTotalMemory(false));

    // Whole millions, as the platform's runtime figures are divided: 1 999 999 bytes report 1.
    internal static float MegabytesInUse(long bytes) => bytes / 1000000L;

    /// <summary>The battery temperature; -1 (unknown) on a desktop.</summary>
    public static float GetBatteryTemperature() => AndroidBatteryInfo.GetTemperature();

    /// <summary>
    /// Counts the objects under every active root object of the loaded scenes (those kept across loads
    /// included): total walked, and of those, active in the hierarchy. Inactive roots are not walked.
    /// </summary>
    public static void GetGameObjectCount(out int total, out int active)
    {
        total = 0;
        active = 0;
        // Active roots are found through their transforms: an object in an active root is active unless one of
        // its own line is switched off, which the walk reads per object.
        foreach (Transform node in EngineObject.FindObjectsOfType<Transform>())
        {
            if (node.parent is null) Walk(node, ref total, ref active);
        }
    }

    private static void Walk(Transform node, ref int total, ref int active)
    {
        total++;
        if (node.gameObject.activeInHierarchy) active++;
        for (int i = 0; i < node.childCount; i++) Walk(node.GetChild(i), ref total, ref active);
    }
}
