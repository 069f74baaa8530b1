using Framework.Core;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The photo-mode scripts' static fields, per world, under the names the scripts give them. Each is set again
/// where its window or element initialises or binds.
/// </summary>
internal sealed class PhotoModeState
{
    private static readonly WorldLocal<PhotoModeState> _worlds = new(static () => new PhotoModeState());

    public static PhotoModeState Current => _worlds.Value;

    /// <summary>Whether "MainMenuBG" was visible when the window opened.</summary>
    public bool mainMenuBGVisible;
    /// <summary>The height stick's knob, found when the direction knob initialises.</summary>
    public QRWElement? heightJoystick;
    /// <summary>The cursor's timeline.</summary>
    public QRWElement? timeLine;
    /// <summary>Bars made since the timeline's last bind.</summary>
    public int totalBar;
    /// <summary>The bars in creation order, left to right.</summary>
    public readonly List<QRWElement> allBar = [];
    /// <summary>While a bar is dragged: the bars left of it, then those right of it, each left to right.</summary>
    public readonly List<QRWElement> barBefore = [], barAfter = [];
    /// <summary>The picker window shown in the animation bar; null when the bar is empty.</summary>
    public string? currentCategory;
}
