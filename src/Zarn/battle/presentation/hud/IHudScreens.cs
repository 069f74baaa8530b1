namespace Zarn.Battle.Presentation;

/// <summary>The window-toolkit screens the HUD opens and closes; <see cref="HudScreens.Live"/> uses the
/// toolkit, tests a recording double.</summary>
public interface IHudScreens
{
    bool IsOpened(string screenName);

    void Close(string screenName);

    /// <summary>Opens the named screen on layer.</summary>
    void OpenScreen(string screenName, int layer);

    /// <summary>
    /// Opens "DeathCam" on layer, bound to boundTo (none binds nothing), with its child "UnitName" shown at
    /// y = -140 carrying unitNameText.
    /// </summary>
    void OpenDeathCam(int layer, object? boundTo, string unitNameText);
}
