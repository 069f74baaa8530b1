using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The shipped home page as a 1280 × 720 window lays it out: what the page shows stays clear of the side bar that
/// sits over its left edge, and of its own chest slots.
/// </summary>
public sealed class HomePageLayoutTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BootedGame _game;

    public HomePageLayoutTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot, render: new RecordingRenderBackend());
        _game.Boot(untilMenu: true);
        _game.Host.Step(1f / 60f, 60);
    }

    public void Dispose() => _game.Dispose();

    private static QRWElement Part(string id) =>
        UIManager.Get("MainMenu")!.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    private static Rect RectOf(string id) => Part(id).CalculateScreenRect();

    // The battle tab is the selected one on the home page: wider than the others, with its selector beside it.
    // The arena picture (past the practices) and the practice picture used to sit half over it.
    [Theory]
    [InlineData("ArenaImage", "OnlineButton")]
    [InlineData("PracticeImage", "PraticeButton")]
    public void ThePicturesBesideTheBattleButtonClearTheSelectedTabAndTheButton(string picture, string button)
    {
        Rect shown = RectOf(picture);

        Assert.True(shown.width > 50f && shown.height > 50f, picture + " is drawn at " + shown);
        foreach (string other in new[] { "BattleButton", "Selector", button })
        {
            Assert.False(shown.Overlaps(RectOf(other)), $"{picture} {shown} overlaps {other} {RectOf(other)}");
        }
    }

    // The countdown over the chest row has no timer to show: drawn, it was an empty bar half under the slots.
    [Fact]
    public void TheChestCountdownIsNotDrawnOverTheChestSlots()
    {
        Assert.False(Part("CountDown").UIGameObject!.activeInHierarchy, "nothing feeds the countdown, yet it is drawn");
    }
}
