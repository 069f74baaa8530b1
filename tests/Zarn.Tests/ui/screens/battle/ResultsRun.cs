using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Battle;

namespace Zarn.Tests.ui.screens.battle;

/// <summary>
/// One debriefing played until the results window closes, watched frame by frame: when each delayed call by name
/// ran (its pending record went, "Name" or "Name step" for an integer argument), in game seconds after the window
/// opened, and what showed meanwhile ("trophy box", "rewards", "chest", "gold", and every text of "EndLabel").
/// </summary>
internal sealed class ResultsRun
{
    private readonly Dictionary<string, float> _firstRun = new();
    private readonly HashSet<string> _seen = new();

    private ResultsRun()
    {
    }

    /// <summary>The x of "ChestContainer" and "GoldContainer" when the window last showed.</summary>
    public float ChestX { get; private set; }

    public float GoldX { get; private set; }

    public static ResultsRun Play(BattleScreensWorld world, float maxSeconds = 12f)
    {
        var run = new ResultsRun();
        world.Manager.GameState = GAMESTATES.DEBRIEFING;
        float opened = world.Clock;
        var pending = new HashSet<CallAction>(ScriptUtils.PendingCalls);
        world.StepUntil(() =>
        {
            foreach (CallAction gone in pending.Except(ScriptUtils.PendingCalls))
            {
                run._firstRun.TryAdd(Name(gone), world.Clock - opened);
            }
            pending = new HashSet<CallAction>(ScriptUtils.PendingCalls);
            if (UIManager.Get("GamesUp") is not { } window) return true;
            run.Watch(window);
            return false;
        }, "the results to leave", maxSeconds);
        return run;
    }

    public bool Saw(string what) => _seen.Contains(what);

    /// <summary>When the call first ran; fails naming the calls seen when it never did.</summary>
    public float FirstAt(string call) => _firstRun.TryGetValue(call, out float at)
        ? at
        : throw new KeyNotFoundException(call + " never ran; ran: " + string.Join(", ", _firstRun.Keys));

    private void Watch(QRWContainer window)
    {
        if (window.FindChild("BlueCardContainer", true)?.FindChild("TrophiesContainer", true) is { Visible: true })
        {
            _seen.Add("trophy box");
        }
        if (window.FindChild("RewardContainer", true) is { Visible: true }) _seen.Add("rewards");
        if (window.FindChild("GoldContainer", true) is { Visible: true } gold)
        {
            _seen.Add("gold");
            GoldX = gold.X;
        }
        if (window.FindChild("ChestContainer", true) is QRWContainer chest)
        {
            if (chest.ChildrenCount > 0) _seen.Add("chest");
            ChestX = chest.X;
        }
        if (window.FindChild("EndLabel", true) is QRWLabel { Visible: true, Text: { } text }) _seen.Add(text);
    }

    private static string Name(CallAction call) => call.Args is [int step]
        ? call.Function + " " + step.ToString(CultureInfo.InvariantCulture)
        : call.Function;
}
