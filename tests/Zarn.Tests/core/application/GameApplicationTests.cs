/*
 * Checks how the shared GameApplication raises its state events and how its property bag answers
 * for missing and mistyped values. The GameHost field is built before a test body runs, and both
 * tests then work on GameApplication.Instance.
 */
using Framework.Core;
using Zarn.Tests.core.collections;
using Zarn.Tests.core.containers;
using Zarn.Tests.core.logging;
using Zarn.Tests.save.logic;
using Zarn.Tests.core.quality;
using Zarn.Tests.core.singletons;

namespace Zarn.Tests.core.application;

public sealed class GameApplicationTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose()
    {
        _game.Dispose();
    }

    [Fact]
    public void SettingTheSameStateStillRaisesTheEvents()
    {
        var app = GameApplication.Instance;
        int game = 0, loading = 0;
        app.GameStateChanged += (sender, _) => { Assert.Same(app, sender); game++; };
        app.LoadingStateChanged += (_, _) => loading++;
        app.GameState = GameState.Start;
        app.GameState = GameState.Start;
        app.LoadingState = LoadingState.LoadingSave;
        // Two writes of the same Start value count as two game events, and one loading write
        // counts as one.
        Assert.Equal((2, 1), (game, loading));
        Assert.Equal(LoadingState.LoadingSave, app.LoadingState);
    }

    [Fact]
    public void PropertyBag()
    {
        var app = GameApplication.Instance;
        Assert.Null(app.GetProperty<string>("missing"));
        app.SetProperty("n", 3);
        Assert.Equal(3, app.GetProperty<int>("n"));
        // A name that is not set gives null, but a stored int asked for as a string throws.
        Assert.Throws<InvalidCastException>(() => app.GetProperty<string>("n"));
    }
}
