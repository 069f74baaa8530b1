using Online.Match;
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Tests.battle.presentation.input;

namespace Zarn.Tests.battle.presentation.hud;

/// <summary>The HUD's pause button clicked with the mouse on an 800 × 600 window, as the desktop plays the
/// fingers: the click ends the battle through the match view.</summary>
public sealed class HudPauseButtonTests : IDisposable
{
    private const float Scale = 600f / HudLayout.LayoutHeight;
    private readonly TouchFixture _fx = new(simulateWithMouse: true);
    private readonly List<string> _journal = new();

    public HudPauseButtonTests()
    {
        BattleMatch.Install(_fx.Host.Engine, static () => NetworkManager.Instance);
        RelayClient relay = RelayClient.StartOffline("pause");
        relay.RegisterTemplate("Match", go => go.AddComponent<HudWorld.MatchProbe>().journal = _journal);
        NetworkManager.Instance.matchView = relay.Instantiate("Match", Vector3.zero, Quaternion.identity, 0, null)
            .GetComponent<NetworkView>();
        new GameObject("HUD").AddComponent<HUDManager>();
        _fx.Host.Step(TouchFixture.Frame);
    }

    public void Dispose() => _fx.Dispose();

    [Theory]
    // The button's middle, 40 units in from the top right corner; a point beside it, on the look pad.
    [InlineData(40f, 40f, true)]
    [InlineData(120f, 40f, false)]
    public void AClickOnThePauseButtonEndsTheBattleWithTheLeaderAsWinner(float fromRight, float fromTop,
        bool ended)
    {
        var at = new Vector2(800f - fromRight * Scale, 600f - fromTop * Scale);
        _fx.Script.Press(at).Release();
        _fx.Host.Step(TouchFixture.Frame);
        _fx.Host.Step(TouchFixture.Frame);

        // With no team's points either way, blue is the winner.
        Assert.Equal(ended ? ["GameOverRPC BLUE"] : Array.Empty<string>(), _journal);
    }
}
