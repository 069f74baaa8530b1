using BenchmarkDotNet.Attributes;
using Framework.Core;
using Online.Relay;
using QuorData;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Bench.Battle;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Bench.Debug;

/// <summary>
/// A headless battle frame at 60 Hz of 20 rifles fighting under the AI in the small arena, with the QA bot's
/// performance report recording every frame (restarted each 3,600 frames, as after a battle), beside the same
/// battle without it. Target: at most 1.02× the bare frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class QaRecordingBattleBench
{
    private const float Frame = 1f / 60f;
    private const int BattleFrames = 3600;
    private Vexel.Engine _engine = null!;
    private QaPerfReportManager? _report;
    private QaBotManager? _bot;

    [GlobalSetup(Target = nameof(BattleFrame))]
    public void SetupBare() => BuildBattle(recording: false);

    [GlobalSetup(Target = nameof(BattleFrameRecording))]
    public void SetupRecording() => BuildBattle(recording: true);

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public void BattleFrame() => _engine.Step(Frame);

    [Benchmark]
    public void BattleFrameRecording()
    {
        if (_report!.RecordedFrames >= BattleFrames)
        {
            _report.StopRecord();
            _report.StartRecord();
        }
        _engine.Step(Frame);
    }

    private void BuildBattle(bool recording)
    {
        _engine = new Vexel.Engine(new EngineSettings { RandomSeed = 3 });
        GameWorld.Create(_engine);
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        string content = ContentFolder();
        WeaponAssets.Load(_engine, content);
        ProjectileTemplates.Install(_engine, ProjectileTemplates.Parse(
            File.ReadAllText(Path.Combine(content, ProjectileTemplates.FileName))));
        BenchBattle.Register(("Rifle", static c =>
        {
            c.weapon = "WeaponRifle";
            (c.targetTime, c.timeToCancelEngagement, c.engagementRelocateTime, c.awareness) = (5f, 3f, 1f, 45f);
        }));
        UnitDataManager.Instance!.Get("Rifle")!.preferedAIMode = AI_MODE.ATTACK;
        BattleTemplates.RegisterRelayTemplates(RelayClient.StartOffline("bench"));
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        BattleLayers.Apply(gameplay);
        BattleClasses.AddLeastControllers(gameplay);
        BenchBattle.AddTeams(gameplay);
        ArenaBuilder.Build();
        if (recording) AddReport();
        _engine.Step(0f);
        gameplay.GameState = GAMESTATES.BATTLE;
        _ = Scripts.AIManager.Instance;
        for (int i = 0; i < 20; i++)
            gameplay.GetTeamBySide(i % 2 == 0 ? TEAM_SIDE.BLUE : TEAM_SIDE.RED)!.SpawnUnit(new UnitModel("Rifle"));
        _engine.Step(120, Frame);
        if (_report == null) return;
        // After the bot's start, which finds no report manager of its own here.
        _bot!.performanceManager = _report;
        _report.StartRecord();
    }

    // The bot's own handler fills each frame, as in a QA run.
    private void AddReport()
    {
        var holder = new GameObject("QaBot");
        _bot = holder.AddComponent<QaBotManager>();
        _report = holder.AddComponent<QaPerfReportManager>();
        _report.onLateUpdate += _bot.UpdateFrameData;
    }

    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string content = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(content, "battle", "Weapons.json"))) return content;
        }
        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }
}
