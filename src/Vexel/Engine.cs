namespace Vexel;

/// <summary>Placeholder root of the engine stand-in; replaced as the engine core lands.</summary>
public static class EngineInfo
{
    /// <summary>The engine's version text.</summary>
    public const string Version = "0.1";
}
