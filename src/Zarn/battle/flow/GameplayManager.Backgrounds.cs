using Framework.Core;
using Vexel;
using Zarn.Debug;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    private static readonly WorldLocal<HashSet<string>> _backgroundScenes =
        new(static () => new HashSet<string>(StringComparer.Ordinal));

    /// <summary>Names a registered scene as one of the arena backgrounds, which data records may ask for.</summary>
    public static void RegisterBackgroundScene(string name) => _backgroundScenes.Value.Add(name);

    /// <summary>Whether the name is one of this world's registered background scenes.</summary>
    public static bool IsBackgroundScene(string? name) => name != null && _backgroundScenes.Value.Contains(name);

    /// <summary>Shows or hides the arena level together with its background.</summary>
    public void ToggleBackground(bool isActive)
    {
        if (level) level!.gameObject.SetActive(isActive);
        if (!background) return;
        background!.SetActive(isActive);
        Log.TraceCategory(logId, "ToggleBackground " + background.name + " isActive:" + isActive);
    }

    /// <summary>
    /// Replaces the loaded background scene with <paramref name="newBG"/>, loaded additively (asynchronously
    /// when asked); nothing when it is already the loaded one. Refused with a logged message under the debug
    /// option that bypasses backgrounds, for an empty name and for a scene that does not exist; a refusal keeps
    /// the loaded scene.
    /// </summary>
    public void ChangeBackground(string? newBG, bool async)
    {
        if (Options.Cheats.byPassBackgrounds)
        {
            Log.WarningCategory(logId, "Not loading BG, deactivate cheats if needed");
            return;
        }
        if (string.IsNullOrEmpty(newBG))
        {
            Log.ErrorCategory(logId, "BG name is not a valid scene");
            return;
        }
        string? loaded = background ? background!.scene.name : null;
        if (loaded == newBG) return;
        // The new scene is asked for first, so an unknown name leaves the loaded background in place.
        try
        {
            if (async) Vexel.SceneManager.LoadSceneAsync(newBG, LoadSceneMode.Additive);
            else Vexel.SceneManager.LoadScene(newBG, LoadSceneMode.Additive);
        }
        catch (ArgumentException)
        {
            Log.ErrorCategory(logId, "BG name is not a valid scene");
            return;
        }
        if (loaded != null) Vexel.SceneManager.UnloadSceneAsync(loaded);
    }

    /// <summary>Loads <see cref="newBG"/> asynchronously in place of the loaded background.</summary>
    public void ChangeBGEditor() => ChangeBackground(newBG, true);
}
