using QuorWin;

namespace Zarn.UI;

// The resource bars: registered widgets whose shown number walks toward the player's value in power-of-ten steps.
public sealed partial class GameInterface
{
    public const string OldPositionKey = "oldPosition";

    public const string NeedRefreshKey = "needRefresh";

    /// <summary>The latest value asked of a bar, which its pending step walks to.</summary>
    public const string RefreshTargetKey = "refreshTarget";

    public const float ResourceBarStepSeconds = 0.02f;

    /// <summary>The registered resource bars, live or not yet dropped; none before the first registration.</summary>
    public IReadOnlyList<QRWElement>? allResourcesBar => _bars.AllResourcesBar;

    /// <summary>Registers the bar once and remembers its local position as "oldPosition".</summary>
    public void RegisterNewResourcesBar(QRWElement? bar) => _bars.RegisterNewResourcesBar(bar);

    /// <summary>
    /// Moves every live bar of that kind one step toward value (straight to it with jumpToMaxValue) and schedules
    /// the next step 0.02 s of game time later while it is not there. bounceIcon has no effect.
    /// </summary>
    public void RefreshResourceBar(string resources, int value, bool jumpToMaxValue, bool bounceIcon) =>
        _bars.RefreshResourceBar(resources, value, jumpToMaxValue, bounceIcon);

    /// <summary>The number a bar's label shows: before any "/", without spaces, " xp", "," or "Lv"; 0 unreadable.
    /// </summary>
    public static int ParseShownValue(string? text) => ResourceBars.ParseShownValue(text);

    /// <summary>One step from shown toward value: 10000 at most, else the largest power of ten below the gap.</summary>
    public static int NextBarValue(int shown, int value) => ResourceBars.NextBarValue(shown, value);
}
