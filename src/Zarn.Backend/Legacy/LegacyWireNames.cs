namespace Zarn.Backend.Legacy;

/// <summary>The legacy protocol's fixed names.</summary>
public static class LegacyWireNames
{
    /// <summary>Where the legacy routes are mounted on the host.</summary>
    public const string Mount = "/legacy";

    public const string AppIdHeader = "X-QR-AppId";
}
