namespace Zarn.Platform;

/// <summary>The device key store, which this platform does not have: nothing is stored or deleted.</summary>
public static class KeychainiOS
{
    public static string StoredPlayerId => string.Empty;

    public static bool StorePlayerId(string playerId) => false;

    public static bool DeletePlayerId(string playerId) => false;
}
