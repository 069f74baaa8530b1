using System.Collections;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Online.Match;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Bench.Battle;

/// <summary>
/// One frame of the battle HUD's top band with both counting numbers stepping, the clock text refreshed and an
/// information line's sequence running, beside the same frame building its texts with string.Format.
/// Target: the HUD frame at most the formatting frame's time, and 0 B allocated per frame in steady state.
/// <see cref="HudTexts"/> and <see cref="FormatTexts"/> split out the texts' share from the engine frame.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBench
{
    private Vexel.Engine _engine = null!;
    private HUDManager _hud = null!;
    private Team _blue = null!, _red = null!;
    private IEnumerator _blueCount = null!, _redCount = null!;
    private int _formatted;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        // The HUD reads the local side from the world's match; this bench builds no game world to wire it.
        BattleMatch.Install(_engine, static () => NetworkManager.Instance);
        NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        _blue = AddTeam(gameplay, TEAM_SIDE.BLUE);
        _red = AddTeam(gameplay, TEAM_SIDE.RED);
        _hud = new GameObject("HUD").AddComponent<HUDManager>();
        _engine.Step(1f / 60f);
        gameplay.endDate = Time.utcNow.AddHours(1);
        _hud.UpdateInformation("<color=#FF8800>OVERTIME</color>", 1e6f);
        _blueCount = Restart(_hud.blueLifeText!, _blue, true);
        _redCount = Restart(_hud.redLifeText!, _red, false);
        // Warm-up: every number and clock text the runs will show is made once.
        for (int i = 0; i < 400; i++) HudFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void HudFrame()
    {
        Step(ref _blueCount, _hud.blueLifeText!, _blue, true);
        Step(ref _redCount, _hud.redLifeText!, _red, false);
        _hud.RefreshTimerUI();
        _engine.Step(1f / 60f);
    }

    [Benchmark(Baseline = true)]
    public void FormatFrame()
    {
        FormatTexts();
        _engine.Step(1f / 60f);
    }

    /// <summary>The HUD's own work of a frame, without the engine step (and so without the labels' layout).
    /// </summary>
    [Benchmark]
    public void HudTexts()
    {
        Step(ref _blueCount, _hud.blueLifeText!, _blue, true);
        Step(ref _redCount, _hud.redLifeText!, _red, false);
        _hud.RefreshTimerUI();
    }

    [Benchmark]
    public void FormatTexts()
    {
        _formatted = _formatted > 0 ? _formatted - 37 : 9999;
        _hud.blueLifeText!.text = string.Format(CultureInfo.InvariantCulture, "{0}", _formatted);
        _hud.redLifeText!.text = string.Format(CultureInfo.InvariantCulture, "{0}", 9999 - _formatted);
        TimeSpan left = _hud.gameplayManager!.endDate - Time.utcNow;
        _hud.timerText!.text = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", (int)left.TotalMinutes,
            left.Seconds);
    }

    /// <summary>The engine frame alone with nothing changed: the panels and tweens at rest.</summary>
    [Benchmark]
    public void StepOnly() => _engine.Step(1f / 60f);

    // A finished count starts again from the top, so both numbers always step.
    private void Step(ref IEnumerator count, Vexel.UI.CanvasText label, Team team, bool local)
    {
        if (!count.MoveNext()) count = Restart(label, team, local);
    }

    private IEnumerator Restart(Vexel.UI.CanvasText label, Team team, bool local)
    {
        label.text = "9999";
        team.objectiveItems[0].HP = label == _hud.blueLifeText ? 0f : 1f;
        return local ? _hud.RefreshPlayerSide(team) : _hud.RefreshOpponentSide(team);
    }

    private static Team AddTeam(GameplayManager gameplay, TEAM_SIDE side)
    {
        var body = new GameObject(side + " Team");
        body.SetActive(false);
        Team team = body.AddComponent<Team>();
        team.side = side;
        var target = new GameObject("Objective");
        target.SetActive(false);
        ObjectiveItem item = target.AddComponent<ObjectiveItem>();
        (item.maxHP, item.teamSide) = (9999f, side);
        target.SetActive(true);
        team.objectiveItems.Add(item);
        body.SetActive(true);
        gameplay.teams.Add(team);
        return team;
    }
}
