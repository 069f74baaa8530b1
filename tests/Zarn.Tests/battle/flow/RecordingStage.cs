/*
 * Stands in for the battle's stage and turns each call into a short journal line, so a test can
 * compare the order of events as text. The list belongs to the caller and can be shared with other
 * recorders, which interleaves their lines. Beyond the journal it keeps only the open screens and
 * the callbacks of unfinished moves. Moves never end by themselves: a test calls EndMove to let
 * the battle go on.
 */
using Vexel;
using Zarn.Battle;

namespace Zarn.Tests.battle.flow;

/// <summary>A battle stage that writes every call into the battle's journal and keeps a set of open screens.</summary>
internal sealed class RecordingStage(List<string> journal) : IBattleStage
{
    /// <summary>Open screens by id; the value is whether the screen is visible.</summary>
    public Dictionary<string, bool> Screens { get; } = new();

    public void SetCameraState(bool isActive) => journal.Add("camera " + (isActive ? "on" : "off"));

    public void InstantTransition(Transform target, string preset, GAMEVIEW view) =>
        journal.Add($"jump {target.name} {preset} {view}");

    /// <summary>
    /// This overload has no callback, so it leaves nothing pending and EndMove does not concern it.
    /// </summary>
    public void MakeTransition(Transform target, string preset, GAMEVIEW view) =>
        journal.Add($"move {target.name} {preset} {view}");

    /// <summary>Moves whose end has not run yet, oldest first.</summary>
    public Queue<Action> pendingMoves { get; } = new();

    /// <summary>
    /// Journals the same text as the overload without a callback; only the queue tells the two
    /// apart.
    /// </summary>
    public void MakeTransition(Transform target, string preset, GAMEVIEW view, Action onEnd)
    {
        journal.Add($"move {target.name} {preset} {view}");
        pendingMoves.Enqueue(onEnd);
    }

    /// <summary>Ends the oldest pending move.</summary>
    public void EndMove() => pendingMoves.Dequeue()();

    public void SwitchSide(Level level, TEAM_SIDE side) => journal.Add("level side " + side);

    public void ResetLevel(Level level) => journal.Add("level reset");

    public void BattleIsOver(Team team) => journal.Add("over " + team.name);

    public void ResetTeam(Team team)
    {
        journal.Add("reset " + team.name);
        // Unlike the level's reset, which is only written down, the team is really reset, after
        // the line is in the journal.
        team.Reset();
    }

    public void EndBattle() => journal.Add("end battle");

    public void PlaySound(string soundId) => journal.Add("sound " + soundId);

    /// <summary>
    /// The id itself serves as the screen object, which is why SetScreenVisible can cast it back to
    /// a string. A hidden screen still counts as open; a closed one gives null.
    /// </summary>
    public object? GetScreen(string screenName) => Screens.ContainsKey(screenName) ? screenName : null;

    public void SetScreenVisible(object screen, bool visible)
    {
        Screens[(string)screen] = visible;
        journal.Add($"{(visible ? "show" : "hide")} {screen}");
    }

    public void CallOnFirstChild(object screen, string functionName) => journal.Add($"{functionName} on {screen}");

    public void AddScreen(string screenName, int layer)
    {
        Screens[screenName] = true;
        journal.Add($"add {screenName} {layer}");
    }

    public void OpenScreen(string screenName, int layer)
    {
        Screens[screenName] = true;
        journal.Add($"open {screenName} {layer}");
    }

    public void CloseScreen(string screenName)
    {
        Screens.Remove(screenName);
        journal.Add("close " + screenName);
    }

    public void CloseAll(IReadOnlyCollection<string> exceptions)
    {
        // The ids to close are copied into a list first, so the removals do not disturb the walk
        // over the keys. The journal names the exceptions, not the screens that were closed.
        foreach (string id in Screens.Keys.Where(id => !exceptions.Contains(id)).ToList()) Screens.Remove(id);
        journal.Add("close all but " + string.Join(",", exceptions));
    }
}
