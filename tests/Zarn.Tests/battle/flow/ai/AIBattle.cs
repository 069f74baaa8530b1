using Framework.Core;
using Framework.Save;
using QuorData;
using Scripts;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Tests.battle.combat;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>
/// One offline peer of the battle fixture on the first arena, in BATTLE, with the system updater, an AI manager
/// made by the logic provider as at start-up, and each team holding its half's objectives. Units it spawns
/// have started when <see cref="Spawn"/> returns.
/// </summary>
internal sealed class AIBattle : IDisposable
{
    private readonly BattlePeers _peers = new(twoPeers: false);

    public AIBattle()
    {
        Peer.On(() =>
        {
            new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
            // The fixture's class records leave the AI values at zero; these are the class defaults.
            foreach (UnitClass unitClass in GameplayManager.classes.Values)
            {
                (unitClass.targetTime, unitClass.timeToCancelEngagement) = (5f, 3f);
                (unitClass.engagementRelocateTime, unitClass.awareness) = (1f, 45f);
            }
            GameLogicProvider.Instance.Install(Manager);
            Manager.Initialize();
            // The peer is already in BATTLE, so the sweeps have begun: the tests start them when they choose.
            Manager.OnGameStateChanged(GAMESTATES.GAME_OVER);
            foreach (TEAM_SIDE side in new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED })
            {
                Team team = Peer.Team(side);
                foreach (ObjectiveItem objective in Level.GetSide(side).objectives)
                {
                    objective.team = team;
                    team.objectiveItems.Add(objective);
                }
            }
        });
    }

    public BattlePeers.Peer Peer => _peers.A;
    public AIManager Manager { get; } = new();
    public Level Level => Peer.Level;
    public GameplayManager Gameplay => Peer.Gameplay;

    /// <summary>Every warning and error line of the peer's log.</summary>
    public IEnumerable<string> Lines => Peer.Lines;

    public void Step(int frames = 1) => _peers.Step(frames);

    /// <summary>A unit of the card on the side, steered as given, started.</summary>
    public Unit Spawn(TEAM_SIDE side, string id = "Rifle", Unit.ControllerType type = Unit.ControllerType.AI)
    {
        Unit unit = Peer.Spawn(side, id, 0, type);
        Step();
        return unit;
    }

    /// <summary>The unit data every unit of that card reads its preferred mode from.</summary>
    public void SetMode(string id, AI_MODE mode) =>
        Peer.On(() => UnitDataManager.Instance!.Get(id)!.preferedAIMode = mode);

    public static AIController AI(Unit unit) => Assert.IsType<AIController>(unit.controller);

    /// <summary>The side's objective of that name.</summary>
    public ObjectiveItem Objective(TEAM_SIDE side, string name) =>
        Level.GetSide(side).objectives[Array.IndexOf(Level.TargetNames, name)];

    public void Dispose() => _peers.Dispose();
}
