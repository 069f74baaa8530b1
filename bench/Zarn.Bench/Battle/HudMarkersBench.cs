using System.Collections;
using BenchmarkDotNet.Attributes;
using Online.Match;
using Vexel;
using Vexel.UI;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Bench.Battle;

/// <summary>
/// The HUD's after-update step in the first-person view for 10 units and 6 objectives (bars placed, scaled,
/// refreshed and tested for visibility; objective icons placed), beside the same 16 world-to-screen
/// conversions and widget moves in a plain loop. Target: within 1.5× of the loop, 0 B per frame, at most
/// 0.05 ms.
/// </summary>
[MemoryDiagnoser]
public class HudMarkersBench
{
    private Vexel.Engine _engine = null!;
    private HUDManager _hud = null!;
    private Camera _camera = null!;
    private readonly List<(Transform Target, CanvasRect Widget)> _plain = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        // The HUD reads the local side from the world's match; this bench builds no game world to wire it.
        BattleMatch.Install(_engine, static () => NetworkManager.Instance);
        NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        _hud = new GameObject("HUD").AddComponent<HUDManager>();
        _camera = BattleCameraRig.Build().mainCamera!;
        for (int i = 0; i < 10; i++) _hud.AddUnit(AddUnit(i));
        for (int i = 0; i < 6; i++) AddObjective(i);
        _engine.Step(1f / 60f);
        gameplay.Gameview = GAMEVIEW.FP_VIEW;
        _hud.localUIUpdateRoutine = _hud.StartCoroutine(Idle());
        foreach (UnitInfos entry in _hud.playerInfos)
            _plain.Add((entry.unit!.transform, entry.hpBar3D!.GetComponent<CanvasRect>()!));
        foreach (ObjectiveInfos entry in _hud.objectiveInfos)
            _plain.Add((entry.objective!.transform, entry.icon!.GetComponent<CanvasRect>()!));
        for (int i = 0; i < 100; i++) AfterUpdate();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void AfterUpdate()
    {
        Turn();
        _hud.AfterUpdate();
    }

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        Turn();
        CanvasRect container = _hud.playerHPBarsContainer!;
        for (int i = 0; i < _plain.Count; i++)
        {
            Vector3 view = _camera.WorldToViewportPoint(_plain[i].Target.position + Vector3.up);
            var screen = new Vector2(view.x * Screen.width, view.y * Screen.height);
            if (container.ScreenPointToLocalPoint(screen, null, out Vector2 local))
                _plain[i].Widget.anchoredPosition = local;
        }
    }

    // The camera sways, so every marker moves every frame.
    private void Turn()
    {
        _frame = (_frame + 1) % 120;
        _camera.transform.rotation = Quaternion.Euler(0f, _frame * 0.1f - 6f, 0f);
    }

    private static Player AddUnit(int i)
    {
        var body = new GameObject("Unit " + i);
        body.SetActive(false);
        Player unit = body.AddComponent<Player>();
        unit.teamSide = i % 2 == 0 ? TEAM_SIDE.BLUE : TEAM_SIDE.RED;
        unit.maxHP = 320f;
        body.transform.position = new Vector3(-9f + i * 2f, 0f, 8f + i);
        body.SetActive(true);
        return unit;
    }

    private static void AddObjective(int i)
    {
        var body = new GameObject("Target" + i);
        body.SetActive(false);
        ObjectiveItem item = body.AddComponent<ObjectiveItem>();
        (item.maxHP, item.teamSide) = (500f, i < 3 ? TEAM_SIDE.BLUE : TEAM_SIDE.RED);
        body.transform.position = new Vector3(-10f + i * 4f, 0f, 30f);
        body.SetActive(true);
    }

    private static IEnumerator Idle()
    {
        while (true) yield return null;
    }
}
