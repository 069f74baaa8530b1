using Framework.AssetManagement;
using Online.Match;
using Online.Relay;
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;

namespace Zarn.Desktop;

/// <summary>
/// What every offline battle scene of the desktop does first, without the start-up queue: the data straight from
/// the content folder, the battle's classes and content, the blue side as the local one, the relay's templates
/// on an offline client, and the battle manager with the battle's layers.
/// </summary>
public static class OfflineBattleStart
{
    /// <summary>The longest game step of one frame in these scenes.</summary>
    public const float LongestFrame = 1f / 30f;

    public static GameplayManager Begin()
    {
        // Scripted runs stop after a count of frames: on a loaded machine a frame's game step is cut, so the
        // picture shows about the moment a normal frame rate would.
        Time.maximumDeltaTime = LongestFrame;
        var broker = GameDataBroker.Instance;
        var decode = (broker.Assets as StreamingDataAssetSource)?.Decode;
        broker.Assets = new StreamingDataAssetSource(broker.GetSerializedTypeByFile, decode,
            Application.streamingAssetsPath);
        GameDataBrokerLoader.GetInitializeTask().Start();
        BattleClasses.RegisterAll();
        NetworkManager.Instance.localPlayerSide = (int)TEAM_SIDE.BLUE;
        BattleTemplates.RegisterRelayTemplates(RelayClient.Instance ?? RelayClient.StartOffline("desktop"));
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        BattleLayers.Apply(gameplay);
        return gameplay;
    }

    /// <summary>The blue team, then the red one, each on an object of its own.</summary>
    public static void AddTeams(GameplayManager gameplay)
    {
        foreach (var side in new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED })
        {
            var team = new GameObject(side + " Team").AddComponent<Team>();
            team.side = side;
            gameplay.teams.Add(team);
        }
    }
}
