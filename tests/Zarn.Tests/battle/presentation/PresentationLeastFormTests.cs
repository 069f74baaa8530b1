using Vexel;
using Zarn.Battle;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation;

public sealed class PresentationLeastFormTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheOutlineFadesInTheEnemyColourOverAQuarterSecond()
    {
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.enemyColor = Color.magenta;
        var outline = new GameObject("Unit").AddComponent<HighlightController>();
        outline.Init(true);
        _host.Step(0.125f);
        Assert.Equal((true, 0.5f), (outline.isOn, outline.alpha));
        _host.Step(0.125f);
        Assert.Equal(1f, outline.alpha);
        Assert.Equal(Color.magenta, outline.Color);

        outline.Switch(false, false);
        _host.Step(0.25f);
        Assert.Equal(0f, outline.alpha);
    }

    [Fact]
    public void TheInformationLineClearsAfterItsDurationAndANewOneReplacesIt()
    {
        var hud = new GameObject("HUD").AddComponent<HUDManager>();
        hud.UpdateInformation("first", 1f);
        _host.Step(0.25f);
        hud.UpdateInformation("second", 0.5f);
        _host.Step(0.25f);
        Assert.Equal("second", hud.information);
        _host.Step(0.3f);
        Assert.Equal(string.Empty, hud.information);
    }
}
