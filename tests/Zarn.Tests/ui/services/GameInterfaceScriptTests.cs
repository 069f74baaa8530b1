/*
 * Checks what a screen's own script can reach of GameInterface. One test opens a window whose
 * OnInit script calls three operations, then reads their effects from the window and from
 * Services. The others use reflection to pin which members the script surface shows and that the
 * instance has no public setter.
 */
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Screen scripts reach the interface services' operations, and not the wiring behind them.</summary>
public sealed class GameInterfaceScriptTests : ServicesTestBase
{
    private const string ScreenScript = """
        void OnInit(QRWContainer sender, QRWContainer window)
        {
            GameInterface.Instance.FadeIn(window.FindChild("Panel", true), 0, 1, (float)0.25);
            GameInterface.Instance.PulseToColor(window.FindChild("Button", true), 1, 255, 0, 0, 0);
            GameInterface.Instance.RegisterNewResourcesBar(window.FindChild("BarCoins", true));
        }
        """;

    [Fact]
    public void AScreenScriptFadesPulsesAndRegistersThroughTheServices()
    {
        QRWContainerModel model = Model<QRWContainerModel>("W", script: ScreenScript, children:
        [
            Model<QRWContainerModel>("Panel"), Model<QRWSpriteModel>("Button"), Model<QRWContainerModel>("BarCoins"),
        ]);

        QRWContainer window = Open(model);
        window.OnInit(false);

        // No frame is run between the script and these checks, so the fade has to show at once:
        // 0.25 is the last argument the script gives FadeIn.
        Assert.Equal(0.25f, window["Panel"]!.Opacity);
        Assert.True(Vexel.Tweening.Tweens.IsTweening(Services.GetPulseToColorAnimId(window["Button"]!)));
        Assert.Equal([window["BarCoins"]!], Services.allResourcesBar!);
        Assert.Empty(Host.Errors);
    }

    [Theory]
    [InlineData("MakeElementPop", true)]
    [InlineData("RefreshResourceBar", true)]
    [InlineData("CancelTimers", true)]
    [InlineData("ScheduleClose", true)]
    [InlineData("Instance", true)]
    [InlineData("Tracking", false)]
    [InlineData("PlayerResources", false)]
    [InlineData("SubscribeToSocialLogin", false)]
    public void ScriptsSeeTheServicesButNotTheirWiring(string name, bool visible)
    {
        var members = typeof(GameInterface).GetMember(name);
        // GetMember gives an empty array for an unknown name, and Any on that is false, so without
        // this check a renamed member would still pass the rows that expect false.
        Assert.NotEmpty(members);
        Assert.Equal(visible, members.Any(m => ScriptSurface.IsMemberVisible(typeof(GameInterface), m)));
    }

    /// <summary>
    /// GetSetMethod without an argument looks for a public setter, so a non-public one would also
    /// give null here.
    /// </summary>
    [Fact]
    public void ScriptsCannotReplaceTheInstance() =>
        Assert.Null(typeof(GameInterface).GetProperty(nameof(GameInterface.Instance))!.GetSetMethod());
}
