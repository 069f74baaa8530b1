namespace Zarn.Platform;

/// <summary>The error reporter has nothing to start on this platform.</summary>
public static class ErrorReporterHelper
{
    public static void Initialize(Vexel.GameObject targetObj)
    {
    }
}
