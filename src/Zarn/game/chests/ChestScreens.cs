using Framework.Core;

namespace Zarn.Game;

/// <summary>
/// What the chest models ask of the screens and the tutorial, per world: the chest screens and the tutorial
/// manager install their answers. Until they do, no chest information window is open and the menu and
/// opening calls do nothing.
/// </summary>
public static class ChestScreens
{
    private static readonly WorldLocal<Hooks> _hooks = new(static () => new Hooks());

    /// <summary>Whether the window "ChestInfos" is open and bound to that chest.</summary>
    public static Func<ChestModel, bool> IsInfosShowing
    {
        get => _hooks.Value.IsInfosShowing;
        set => _hooks.Value.IsInfosShowing = value ?? Hooks.Never;
    }

    /// <summary>Whether a tutorial is running: by default the tutorial manager's current one.</summary>
    public static Func<bool> IsTutorialRunning
    {
        get => _hooks.Value.IsTutorialRunning;
        set => _hooks.Value.IsTutorialRunning = value ?? Hooks.TutorialRuns;
    }

    /// <summary>The main menu's "HideAll": hides it behind an opening (true) or shows it again (false).</summary>
    public static Action<bool> HideMenu
    {
        get => _hooks.Value.HideMenu;
        set => _hooks.Value.HideMenu = value ?? (static _ => { });
    }

    /// <summary>The home page's "RefreshChestData": redraws the chest line.</summary>
    public static Action RefreshChestData
    {
        get => _hooks.Value.RefreshChestData;
        set => _hooks.Value.RefreshChestData = value ?? (static () => { });
    }

    /// <summary>Switches to the window "OpenChest" on the default layer, bound to the chest.</summary>
    public static Action<ChestModel> ShowOpening
    {
        get => _hooks.Value.ShowOpening;
        set => _hooks.Value.ShowOpening = value ?? (static _ => { });
    }

    /// <summary>Posts a shared chest (its id and loots JSON) to the club chat; none while no chat takes them.
    /// </summary>
    public static Action<string, string>? ShareChest
    {
        get => _hooks.Value.ShareChest;
        set => _hooks.Value.ShareChest = value;
    }

    private sealed class Hooks
    {
        public Action<string, string>? ShareChest { get; set; }

        public static readonly Func<ChestModel, bool> Never = static _ => false;

        public Func<ChestModel, bool> IsInfosShowing { get; set; } = Never;

        public static readonly Func<bool> TutorialRuns = static () => TutorialManager.Instance.currentTutorial != null;

        public Func<bool> IsTutorialRunning { get; set; } = TutorialRuns;

        public Action<bool> HideMenu { get; set; } = static _ => { };

        public Action RefreshChestData { get; set; } = static () => { };

        public Action<ChestModel> ShowOpening { get; set; } = static _ => { };
    }
}
