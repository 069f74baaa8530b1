/*
 * Runs the cinematic handlers of photo mode as plain static calls on a small element tree built by
 * hand, with no window or layout file loaded. The constructor builds that tree once per test with
 * the ids the handlers look up, and each test calls a handler and reads visibility, text or
 * position back from it. Delayed effects only progress when the battle world is stepped.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Xunit;
using Zarn.Screens;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.ui.screens.photo;

public sealed class PhotoModeScreenScriptTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly QRWContainer _mode;

    /// <summary>
    /// The templates and events are registered before the first Container call, because that call
    /// already goes through the factory.
    /// </summary>
    public PhotoModeScreenScriptTests()
    {
        QRWTemplates.RegisterDefaults(ResourceStore.For(_world.Engine));
        QRWFactory.RegisterEvents();
        _mode = Container("CinematicMode",
            Container("CinematicPlayer", new QRWLabelModel { Id = "Subtitle" }, new QRWLabelModel { Id = "BigTitle" }),
            Container("ControlContainer"),
            Container("PlayerContainer", Container("TimeLine", new QRWSpriteModel { Id = "Cursor" })));
    }

    public void Dispose() => _world.Dispose();

    private QRWLabel Label(string id) => (QRWLabel)_mode.FindChild(id, true)!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayingShowsThePlayerAndHidesTheControlsAndTheEditor(bool playing)
    {
        UI_Main_PhotoMode_CinematicMode.ToggleCinematicMode(_mode, playing);

        Assert.Equal(playing, _mode.FindChild("CinematicPlayer", true)!.Visible);
        Assert.Equal(!playing, _mode.FindChild("ControlContainer", true)!.Visible);
        Assert.Equal(!playing, _mode.FindChild("PlayerContainer", true)!.Visible);
    }

    /// <summary>
    /// The second subtitle arrives at 1 s, so the clear belonging to the first falls due at 2 s and
    /// must leave "second" alone. At 3 s the clears of the second subtitle and of the big title are
    /// both due.
    /// </summary>
    [Fact]
    public void ASubtitleFadesInAndIsClearedTwoSecondsLaterUnlessReplaced()
    {
        UI_Main_PhotoMode_CinematicMode.UpdateSubtitle(_mode, "first");
        _world.Step(4, 0.25f);
        UI_Main_PhotoMode_CinematicMode.UpdateSubtitle(_mode, "second");
        UI_Main_PhotoMode_CinematicMode.UpdateBigTitle(_mode, "Title");
        _world.Step(4, 0.25f);
        Assert.Equal("second", Label("Subtitle").Text);
        Assert.Equal(1f, Label("Subtitle").Opacity, 3);
        _world.Step(4, 0.25f);

        Assert.Equal(string.Empty, Label("Subtitle").Text);
        Assert.Equal(string.Empty, Label("BigTitle").Text);
    }

    /// <summary>
    /// With a width of 900 and x measured from the centre, a fraction p lands at (p - 0.5) * 900.
    /// So 0 gives -450, and 1.5 is held at 1, giving 450.
    /// </summary>
    [Theory]
    [InlineData(0f, -450f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 450f)]
    public void TheCursorStandsAtItsFractionOfTheTimeline(float percentage, float x)
    {
        QRWElement cursor = _mode.FindChild("Cursor", true)!;
        cursor.Parent!.Width = 900f;

        UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor.RefreshPosition(cursor, percentage);

        Assert.Equal(x, cursor.X, 3);
    }

    /// <summary>
    /// A child may be a finished element, as a nested Container call returns, or a model that is
    /// turned into an element here. Anything else fails on the cast.
    /// </summary>
    private static QRWContainer Container(string id, params object[] children)
    {
        var model = new QRWContainerModel { Id = id };
        var container = (QRWContainer)QRWFactory.Create(model);
        foreach (object child in children)
        {
            container.AddChild(child as QRWElement ?? QRWFactory.Create((QRWElementModel)child));
        }
        return container;
    }
}
