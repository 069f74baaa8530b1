using Framework.Core;
using QuorWin;
using Vexel;

namespace Behaviors;

/// <summary>
/// A group of tab buttons with one open tab: a tab opens by a simulated click on its button, and the script
/// hears "OnTabSelected" with the new and the previous index. Initialised tab lists can be found by
/// <see cref="ID"/>, per engine.
/// </summary>
public sealed class TabList : QRWAbstractBehaviour
{
    private static readonly EngineLocal<List<TabList>> Items = new();

    private readonly List<TabInfo> tabs = new();
    private int currentTabIndex = -1;

    /// <summary>The id scripts find the list by; set by the element's template or a script.</summary>
    public string? ID { get; set; }

    /// <summary>The initialised tab lists of the current engine, in initialisation order.</summary>
    public static IReadOnlyList<TabList> items => Items.Value ?? (IReadOnlyList<TabList>)Array.Empty<TabList>();

    public int CurrentTabIndex => currentTabIndex;

    public IReadOnlyList<TabInfo> Tabs => tabs;

    public TabInfo? CurrentTab => currentTabIndex >= 0 && currentTabIndex < tabs.Count ? tabs[currentTabIndex] : null;

    public string? CurrentTabName => CurrentTab?.Name;

    /// <summary>The first tab list initialised with that id, or none.</summary>
    public static TabList? Find(string? tabManagerID)
    {
        foreach (TabList list in items)
        {
            if (list.ID == tabManagerID) return list;
        }
        return null;
    }

    protected override void OnInit()
    {
        List<TabList> lists = Items.Value ?? new List<TabList>();
        Items.Set(Engine, lists);
        if (!lists.Contains(this)) lists.Add(this);
    }

    public override void DestroyBehaviour() => Items.Value?.Remove(this);

    public void RegisterTab(QRWElement tabButton, bool bindClickEvent) =>
        RegisterTab(tabButton.Id, tabButton, bindClickEvent);

    /// <summary>Appends a tab; duplicate keys are accepted and look-ups find the first.</summary>
    public void RegisterTab(string? tabKey, QRWElement tabButton, bool bindClickEvent)
    {
        tabs.Add(new TabInfo(tabKey, tabButton));
        if (bindClickEvent) tabButton.BindClickEvent(_ => Open(tabKey, false));
    }

    public TabInfo? GetTab(string? key) => tabs.Find(t => t.Name == key);

    public int GetTabIndex(string? key) => tabs.FindIndex(t => t.Name == key);

    public void Open(string? tabKey, bool allowRefresh)
    {
        int index = GetTabIndex(tabKey);
        if (index >= 0) Open(index, allowRefresh);
    }

    public void Open(int tabIndex, bool allowRefresh)
    {
        if (tabIndex < 0 || tabIndex >= tabs.Count) return;
        int previous = currentTabIndex;
        if (tabIndex == previous && !allowRefresh) return;
        currentTabIndex = tabIndex;
        // A button bound by RegisterTab opens the same index again, which does nothing.
        if (tabs[tabIndex].Button is { } button) UIUtils.SimulateClick(button);
        Element?.TryCallFunction("OnTabSelected", [this, currentTabIndex, previous]);
    }

    public void Refresh() => Open(currentTabIndex, true);

    /// <summary>Forgets every tab; the click bindings stay on the buttons.</summary>
    public void Clear()
    {
        currentTabIndex = -1;
        tabs.Clear();
    }
}
