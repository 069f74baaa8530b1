using Framework.UI;
using Online.Match;
using Online.Relay;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Relay.Protocol;
using Zarn.Relay.Server;
using Zarn.Relay.Transport;
using Zarn.Screens;

namespace Zarn.Desktop;

/// <summary>
/// A ranked search that nobody answers (--scene MatchCheck): after start-up the match manager joins the lobby of
/// a relay hosted in this process, the home page's online button is tapped and the battle page waits; five
/// real seconds later the search falls back to a battle against the computer, which reaches its intro and holds
/// there.
/// </summary>
public static class MatchCheckScene
{
    public const string Name = "MatchCheck";
    private const string AppId = "match-check";

    public static void Register() => Vexel.SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        MainMenuCheckScene.Build(null);
        new GameObject("MatchEntry").AddComponent<Entry>();
    }

    private sealed class Entry : Behaviour
    {
        private InMemoryNetwork? _network;
        private MatchRelay? _relay;
        private bool _tapped;

        protected override void Update()
        {
            if (_relay == null)
            {
                if (FindObjectOfType<Main>()?.Core is not { HasStartUpFinished: true } || !GameplayManager.Instance)
                    return;
                Attach();
                return;
            }
            // The picture holds at the intro's first camera: game time stops there, whatever the frame rate.
            if (GameplayManager.Instance?.GameState == GAMESTATES.INTRO) Time.timeScale = 0f;
            if (_tapped || !_relay.InLobby) return;
            var button = (UIManager.Get(GameplayManager.MainMenuScreen) as QRWElement)?.FindChild("OnlineButton", true);
            if (button == null) return;
            _tapped = true;
            UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton.OnClick(button);
        }

        protected override void LateUpdate() => _network?.Pump();

        private void Attach()
        {
            // The start-up attaches the configured (or named) relay: the search waits in its lobby.
            if (NetworkManager.Instance.relay is { } attached)
            {
                _relay = attached;
                return;
            }
            _network = new InMemoryNetwork(new RelayServerSettings
            {
                AppId = AppId, Regions = [new RegionEntry("eu", "127.0.0.1", 1)],
            });
            var client = RelayClient.Instance ?? RelayClient.StartOffline("desktop");
            BattleTemplates.RegisterRelayTemplates(client);
            var session = new RelaySession(_network.CreateClient()) { PreferredRegion = "eu" };
            _relay = new MatchRelay(client, session, AppId, ["eu"]);
            NetworkManager.Instance.Attach(_relay, isEditor: false, isProductionBuild: false);
        }
    }
}
