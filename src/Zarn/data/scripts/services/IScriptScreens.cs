namespace QuorData.Scripts;

/// <summary>The screen manager and interface services, as far as the record scripts use them.</summary>
public interface IScriptScreens
{
    /// <summary>The open window of that name, or none.</summary>
    IScriptWindowElement? FindOpenWindow(string name);

    /// <summary>Deactivates and hides the top screen of the layer and opens the screen on it.</summary>
    IScriptWindowElement? SwitchToScreen(string name, int layer);

    void CloseScreen(string name);

    /// <summary>A message box with one OK button; the texts are localization keys.</summary>
    void OpenPopupOk(string title, string description, Action? onOk);

    void OpenURL(string url);

    /// <summary>The tutorial focus on an element, with or without an arrow.</summary>
    void DisplayTutorialHighlight(IScriptWindowElement element, float scale, bool showArrow, float delay);

    /// <summary>The tutorial focus on an element with a hand pointing from the given side.</summary>
    void DisplayTutorialHighlight(IScriptWindowElement element, float scale, string handDirection);

    /// <summary>Whether the chest model that an element shows is being unlocked; none when it shows no chest.</summary>
    bool? IsChestOpening(object? model);
}
