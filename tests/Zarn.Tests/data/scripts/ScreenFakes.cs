/*
 * Stands in for the game's screens and records what scripts ask of them as lines of text.
 * FakeScreens owns one journal and hands it to each element it opens, and elements pass it on to
 * their children, so calls on screens and on elements end up in one list in the order they
 * happened. Tests open the screens a script needs, run it and compare the journal. The entry
 * formats are part of those tests' expectations, so changing one breaks them.
 */
using QuorData.Scripts;

namespace Zarn.Tests.data.scripts;

/// <summary>An element tree whose screen calls are written to a shared journal.</summary>
public sealed class FakeElement : IScriptWindowElement
{
    private readonly List<FakeElement> _children = new();
    private readonly List<string> _journal;

    public FakeElement(string id, List<string> journal, FakeElement? parent = null)
    {
        Id = id;
        _journal = journal;
        Parent = parent;
        // A child adds itself to its parent here, so building the element is enough to make it
        // findable.
        parent?._children.Add(this);
    }

    public string? Id { get; }
    public FakeElement? Parent { get; }
    public object? Model { get; set; }
    public Dictionary<string, object?> properties { get; } = new();

    /// <summary>
    /// Climbs until an element has no parent; a root returns itself.
    /// </summary>
    public IScriptWindowElement Root => Parent?.Root ?? this;

    public FakeElement Add(string id) => new(id, _journal, this);

    /// <summary>
    /// Searches depth first in the order of adding and leaves out the element itself. With
    /// duplicate ids the first one met wins, even if it lies deeper than a later one.
    /// </summary>
    public IScriptWindowElement? FindChild(string id)
    {
        foreach (var child in _children)
        {
            if (child.Id == id) return child;
            if (child.FindChild(id) is { } deeper) return deeper;
        }
        return null;
    }

    public object? CallScreenFunction(string function, params object?[] args)
    {
        // A button pressed with its menu as argument gives FriendButton.OnClick(FriendsMenu).
        _journal.Add(Id + "." + function + "(" + string.Join(", ", args.Select(Print)) + ")");
        return null;
    }

    public object? GetScreenProperty(string property) => properties.GetValueOrDefault(property);

    /// <summary>
    /// Elements are shown by Id because their default text would be only the type name; booleans
    /// are written in lower case.
    /// </summary>
    private static string Print(object? value) => value switch
    {
        null => "null",
        IScriptWindowElement e => e.Id ?? "",
        bool b => b ? "true" : "false",
        _ => value.ToString() ?? "",
    };
}

/// <summary>Screens, pop-up queue, tutorials and offers that write what they are asked to a journal.</summary>
public sealed class FakeScreens : IScriptScreens, IScriptGameFlow
{
    public List<string> journal { get; } = new();
    public Dictionary<string, FakeElement> open { get; } = new();
    public HashSet<string> finishedTutorials { get; } = new();

    /// <summary>
    /// Opening a name again replaces the earlier element, and children added to that one can no
    /// longer be found through this screen.
    /// </summary>
    public FakeElement Open(string id) => open[id] = new FakeElement(id, journal);

    public IScriptWindowElement? FindOpenWindow(string name) => open.GetValueOrDefault(name);

    public IScriptWindowElement? SwitchToScreen(string name, int layer)
    {
        journal.Add("Switch " + name + " on " + layer);
        // An open screen is returned with its children; otherwise a new one without children is
        // opened, so the result is not null.
        return open.GetValueOrDefault(name) ?? Open(name);
    }

    /// <summary>
    /// Only the request is noted. The screen stays in open, and a later lookup still finds it.
    /// </summary>
    public void CloseScreen(string name) => journal.Add("Close " + name);

    public void OpenPopupOk(string title, string description, Action? onOk) =>
        journal.Add("PopupOk " + title + " " + description + (onOk == null ? "" : " with action"));

    public void OpenURL(string url) => journal.Add("URL " + url);

    /// <summary>
    /// Invariant formatting keeps the decimal point the same on machines with other regional
    /// settings.
    /// </summary>
    public void DisplayTutorialHighlight(IScriptWindowElement element, float scale, bool showArrow, float delay) =>
        journal.Add(FormattableString.Invariant($"Highlight {element.Id} {scale} arrow:{showArrow} delay:{delay}"));

    public void DisplayTutorialHighlight(IScriptWindowElement element, float scale, string handDirection) =>
        journal.Add(FormattableString.Invariant($"Highlight {element.Id} {scale} hand:{handDirection}"));

    /// <summary>
    /// The model itself is the answer: a boxed true or false is returned, and anything else gives
    /// null.
    /// </summary>
    public bool? IsChestOpening(object? model) => model as bool?;

    public void DisablePopUp() => journal.Add("Lock");

    public void RegisterPopUpWindow(string windowName) => journal.Add("Register " + windowName);

    public void KeepPopUp(IPopUpModel? model) => journal.Add("Keep");

    public ITutorialModel? StartTutorial(string? id, IScriptWindowElement? currentWindow)
    {
        journal.Add("Tutorial " + id + " on " + currentWindow?.Id);
        return null;
    }

    /// <summary>
    /// Starting a tutorial does not finish it; tests add the id to finishedTutorials themselves.
    /// </summary>
    public bool TutorialIsFinished(string id) => finishedTutorials.Contains(id);

    public void CloseCurrentTutorial() => journal.Add("CloseTutorial");

    public void RefreshCurrentMissionMenu() => journal.Add("RefreshMissions");

    public void DisplayMostImportantActiveOffer() => journal.Add("ShowOffer");
}
