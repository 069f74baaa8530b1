/*
 * Keeps registries of the elements that show the player's profile and pushes current profile
 * values into them. Registering an element stores it and refreshes its whole group at once, so a
 * late screen starts with the right value; later changes reach the same elements through the
 * Refresh methods. Each pass over a registry goes through Live, which prunes null and destroyed
 * entries, so screens need not unregister. The profile is read from the shared GameInterface on
 * each call and may be absent, in which case names become empty and flags, avatars and trophy bars
 * are left as they are.
 */
using System.Globalization;
using QuorWin;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>
/// The player's name, flag, avatar, arena bar, arena and deck button wherever screens show them, and the arena bars'
/// animation after trophies were added.
/// </summary>
internal sealed class ProfileDisplays
{
    private readonly GameInterface _ui;

    public ProfileDisplays(GameInterface ui) => _ui = ui;

    public QRWElement? ArenaContainer { get; private set; }

    public List<QRWElement?>? ArenaTrophiesBars { get; private set; }

    public List<QRWElement?>? Avatars { get; private set; }

    public List<QRWElement?>? Flags { get; private set; }

    public List<QRWElement?>? PlayerNames { get; private set; }

    public void RegisterPlayerName(QRWElement? element)
    {
        AddOnce(PlayerNames ??= new(), element);
        RefreshPlayerName();
    }

    public void RegisterFlagIcon(QRWElement? element)
    {
        // Null passes the check and is stored like any element; Live drops it on the next pass.
        // Another kind of element is refused before it can enter the registry.
        if (element != null && element is not QRWSprite) throw new ArgumentException("A flag icon must be a sprite.");
        AddOnce(Flags ??= new(), element);
        RefreshFlagsIcon();
    }

    public void RegisterAvatarIcon(QRWElement? element)
    {
        if (element != null && element is not QRWImage) throw new ArgumentException("An avatar icon must be an image.");
        AddOnce(Avatars ??= new(), element);
        RefreshAvatarIcon();
    }

    public void RegisterArenaTrophiesBar(QRWElement? element)
    {
        AddOnce(ArenaTrophiesBars ??= new(), element);
        RefreshArenaTrophiesBar();
    }

    /// <summary>
    /// Only one container is held, so a new one replaces the last, and null clears it.
    /// </summary>
    public void RegisterArenaContainer(QRWElement? element)
    {
        ArenaContainer = element;
        RefreshArenaContainer();
    }

    public void RegisterDeckButton(QRWElement? button)
    {
        // The button is stored on the shared interface rather than here, and must be set before
        // the refresh that follows.
        _ui.deckButton = button;
        _ui.RefreshDeckButton();
    }

    public void RefreshPlayerName()
    {
        // The notification goes out before the profile is looked at, so it is raised even when
        // there is no player.
        _ui.OnResourceRefreshed("playerName");
        string name = _ui.PlayerProfile?.userName ?? string.Empty;
        foreach (QRWElement label in Live(PlayerNames))
        {
            // Labels already showing the name are skipped. An element that is not a QRWLabel
            // yields null here, which never equals the name, so it is set on each refresh.
            if ((label as QRWLabel)?.Text != name) UIUtils.SetText(label, name, null);
        }
    }

    public void RefreshFlagsIcon()
    {
        _ui.OnResourceRefreshed("flag");
        if (_ui.PlayerProfile is not { } player) return;
        string country = player.GetCountryIsoCode();
        foreach (QRWElement flag in Live(Flags)) UIUtils.SetSprite(flag, FlagsAtlas, country);
    }

    public void RefreshAvatarIcon()
    {
        _ui.OnResourceRefreshed("avatar");
        if (_ui.PlayerProfile is not { } player) return;
        // A portrait without a URI falls back to the default one, so path is not null when it is
        // compared and set below.
        string path = player.GetPortraitURI(player.avatarID) ?? DefaultPortrait;
        foreach (QRWElement avatar in Live(Avatars))
        {
            if ((avatar as QRWImage)?.Uri != path) UIUtils.SetImage(avatar, path);
        }
    }

    public void RefreshArenaTrophiesBar()
    {
        if (_ui.PlayerProfile is not { } player) return;
        // Both thresholds are looked up from the same trophy count, so the label and the bar
        // describe one arena. With 150 trophies between 100 and 200 the label reads 150/200 and
        // the bar is at (150 - 100) / (200 - 100) = 0.5.
        int t = player.trophies, next = player.GetNextArenaScore(t), cur = player.GetArenaScore(t);
        foreach (QRWElement bar in Live(ArenaTrophiesBars))
        {
            UIUtils.SetText(bar.FindChild(ProgressLabelName, true), "{0}/{1}", t, next);
            UIUtils.SetProgress(bar, Progress(t, cur, next));
        }
    }

    public void RefreshArenaContainer()
    {
        _ui.OnResourceRefreshed("arena");
        ArenaContainer?.CallFunction("UpdateState", []);
    }

    public void FillFlags(QRWScrollArea area, IList<string> flags)
    {
        var info = new ScrollElementInfo { IsMultiLine = true, BetweenSpace = Vexel.Vector2.zero };
        // Templates are chosen by the item's type, and the flags are plain strings, so one
        // template serves the whole list.
        info.AddTemplate(typeof(string), "FlagButton");
        FillArea(area, flags.Cast<object>().ToList(), info);
    }

    public void FillAvatars(QRWScrollArea area)
    {
        // Without a profile the list is empty: no template is added and the area is bound to no
        // items.
        IReadOnlyList<object> units = _ui.PlayerProfile?.GetAvailableUnits() ?? [];
        var info = new ScrollElementInfo { IsMultiLine = true, BetweenSpace = Vexel.Vector2.zero };
        // Units may be of several runtime types, and each distinct type needs its own template
        // entry, though they share the same button.
        foreach (Type kind in units.Select(static u => u.GetType()).Distinct()) info.AddTemplate(kind, "AvatarButton");
        FillArea(area, units.ToList(), info);
    }

    // The last arena has no next threshold above the current one: its bar is full rather than a division by 0.
    private static float Progress(int value, int cur, int next) =>
        next == cur ? 1f : (float)(value - cur) / (next - cur);

    private static void FillArea(QRWScrollArea area, List<object> items, ScrollElementInfo info)
    {
        area.BindData(items, info);
        area.ScrollToTop();
        area.Update();
    }

    private static void AddOnce(List<QRWElement?> registry, QRWElement? element)
    {
        // Registering an element twice keeps one entry, so a refresh does not handle it twice.
        if (!registry.Contains(element)) registry.Add(element);
    }

    // Walks last to first, dropping dead entries from the registry itself, and gives the live ones in order.
    private static List<QRWElement> Live(List<QRWElement?>? registry)
    {
        // Callers loop over this separate list, so a registry that changes during a refresh does
        // not break their loop.
        var live = new List<QRWElement>();
        if (registry == null) return live;
        for (int i = registry.Count - 1; i >= 0; i--)
        {
            // Going backwards, RemoveAt shifts only entries already visited, and inserting at the
            // front restores registration order.
            if (registry[i] is { IsDestroyed: false } element) live.Insert(0, element);
            else registry.RemoveAt(i);
        }
        return live;
    }

    /// <summary>
    /// Expects the profile to hold the new total already: the start value is found by subtracting
    /// pendingTrophies from it.
    /// </summary>
    public void AnimateArenaTrophiesBar(int startPoint, int pendingTrophies)
    {
        _ui.OnTrophiesAnimated(startPoint, pendingTrophies);
        if (ArenaTrophiesBars == null || _ui.PlayerProfile is not { } player) return;
        // The thresholds come from startPoint, not from the new total, so the bar keeps one scale
        // for the whole animation. With startPoint 100, 30 pending, a total of 130 and thresholds
        // 100 and 200, the label counts from 100 to 130 and the bar goes from 0 to 0.3.
        int a = player.trophies, next = player.GetNextArenaScore(startPoint), cur = player.GetArenaScore(startPoint);
        string suffix = "/" + next.ToString(CultureInfo.InvariantCulture);
        foreach (QRWElement bar in Live(ArenaTrophiesBars))
        {
            _ui.TweenLabelValue(bar.FindChild(ProgressLabelName, true), a - pendingTrophies, a,
                TrophiesAnimationSeconds, 0f, 0f, false, 0f, string.Empty, suffix);
            _ui.AnimateBar(bar, Progress(a - pendingTrophies, cur, next), Progress(a, cur, next),
                TrophiesAnimationSeconds, 0f, 0);
        }
    }
}
