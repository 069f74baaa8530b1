using System.Globalization;
using QuorData;
using QuorWin;

namespace Zarn.UI;

// The player's name, flag, avatar, arena bar, arena and deck button wherever screens show them.
public sealed partial class GameInterface
{
    public const string FlagsAtlas = "UI/Flags.prefab";
    public const string DefaultPortrait = "UI/Portrait/Rifle_portrait.png";
    public const string ProgressLabelName = "progressLabel";

    public List<QRWElement?>? allPlayerName { get; private set; }
    public List<QRWElement?>? allFlags { get; private set; }
    public List<QRWElement?>? allAvatar { get; private set; }
    public List<QRWElement?>? allArenaTrophiesBar { get; private set; }

    /// <summary>The current arena's element the menu registered; none until it does.</summary>
    public QRWElement? arenaContainer { get; private set; }

    public void RegisterPlayerName(QRWElement? element)
    {
        AddOnce(allPlayerName ??= new(), element);
        RefreshPlayerName();
    }

    /// <exception cref="ArgumentException">The element is not a sprite.</exception>
    public void RegisterFlagIcon(QRWElement? element)
    {
        if (element != null && element is not QRWSprite) throw new ArgumentException("A flag icon must be a sprite.");
        AddOnce(allFlags ??= new(), element);
        RefreshFlagsIcon();
    }

    /// <exception cref="ArgumentException">The element is not an image.</exception>
    public void RegisterAvatarIcon(QRWElement? element)
    {
        if (element != null && element is not QRWImage) throw new ArgumentException("An avatar icon must be an image.");
        AddOnce(allAvatar ??= new(), element);
        RefreshAvatarIcon();
    }

    public void RegisterArenaTrophiesBar(QRWElement? element)
    {
        AddOnce(allArenaTrophiesBar ??= new(), element);
        RefreshArenaTrophiesBar();
    }

    public void RegisterArenaContainer(QRWElement? element)
    {
        arenaContainer = element;
        RefreshArenaContainer();
    }

    public void RegisterDeckButton(QRWElement? button)
    {
        deckButton = button;
        RefreshDeckButton();
    }

    public void RefreshPlayerName()
    {
        Refreshed("playerName");
        string name = PlayerProfile?.userName ?? string.Empty;
        foreach (QRWElement label in Live(allPlayerName))
        {
            if ((label as QRWLabel)?.Text != name) UIUtils.SetText(label, name, null);
        }
    }

    public void RefreshFlagsIcon()
    {
        Refreshed("flag");
        if (PlayerProfile is not { } player) return;
        string country = player.GetCountryIsoCode();
        foreach (QRWElement flag in Live(allFlags)) UIUtils.SetSprite(flag, FlagsAtlas, country);
    }

    public void RefreshAvatarIcon()
    {
        Refreshed("avatar");
        if (PlayerProfile is not { } player) return;
        string path = player.GetPortraitURI(player.avatarID) ?? DefaultPortrait;
        foreach (QRWElement avatar in Live(allAvatar))
        {
            if ((avatar as QRWImage)?.Uri != path) UIUtils.SetImage(avatar, path);
        }
    }

    /// <summary>Each bar shows the trophies over the next arena's threshold and the way there.</summary>
    public void RefreshArenaTrophiesBar()
    {
        if (PlayerProfile is not { } player) return;
        int t = player.trophies, next = player.GetNextArenaScore(t), cur = player.GetArenaScore(t);
        foreach (QRWElement bar in Live(allArenaTrophiesBar))
        {
            UIUtils.SetText(bar.FindChild(ProgressLabelName, true), "{0}/{1}", t, next);
            UIUtils.SetProgress(bar, Progress(t, cur, next));
        }
    }

    public void RefreshArenaContainer()
    {
        Refreshed("arena");
        arenaContainer?.CallFunction("UpdateState", []);
    }

    /// <summary>The flag picker: one "FlagButton" per country code.</summary>
    public void FillFlags(QRWScrollArea area, IList<string> flags)
    {
        var info = new ScrollElementInfo { IsMultiLine = true, BetweenSpace = Vexel.Vector2.zero };
        info.AddTemplate(typeof(string), "FlagButton");
        FillArea(area, flags.Cast<object>().ToList(), info);
    }

    /// <summary>The avatar picker: one "AvatarButton" per available unit of the player.</summary>
    public void FillAvatars(QRWScrollArea area)
    {
        IReadOnlyList<object> units = PlayerProfile?.GetAvailableUnits() ?? [];
        var info = new ScrollElementInfo { IsMultiLine = true, BetweenSpace = Vexel.Vector2.zero };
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
        if (!registry.Contains(element)) registry.Add(element);
    }

    // Walks last to first, dropping dead entries from the registry itself, and gives the live ones in order.
    private static List<QRWElement> Live(List<QRWElement?>? registry)
    {
        var live = new List<QRWElement>();
        if (registry == null) return live;
        for (int i = registry.Count - 1; i >= 0; i--)
        {
            if (registry[i] is { IsDestroyed: false } element) live.Insert(0, element);
            else registry.RemoveAt(i);
        }
        return live;
    }
}
