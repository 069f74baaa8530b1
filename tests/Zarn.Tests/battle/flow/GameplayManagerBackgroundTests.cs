/*
 * Checks how the manager swaps the arena's background scene, when it keeps the loaded one, and how
 * the visibility flag carries over. Two small scenes are registered and "Dunes" is loaded before
 * each test, so there is a background to replace or keep. Tests request a change, step the world
 * to let the load finish, and inspect the loaded scenes and the manager's background object.
 */
using Vexel;
using Xunit;
using Zarn.App.Rendering;
using Zarn.Battle;
using Zarn.Debug;

namespace Zarn.Tests.battle.flow;

public sealed class GameplayManagerBackgroundTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public GameplayManagerBackgroundTests()
    {
        foreach (string name in new[] { "Dunes", "Docks" })
        {
            // The root's name differs from the scene's, so a test can tell which scene the current
            // background object came from.
            Vexel.SceneManager.RegisterScene(name, _ => new GameObject(name + " decor").AddComponent<Background>());
        }
        Manager.ChangeBackground("Dunes", false);
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    private GameplayManager Manager => _world.Manager;

    [Theory]
    [InlineData(false, "Docks", true, false, null)]
    [InlineData(false, "Dunes", false, true, null)]
    [InlineData(false, "", false, true, "BG name is not a valid scene")]
    [InlineData(false, "Nowhere", false, true, "BG name is not a valid scene")]
    [InlineData(true, "Docks", false, true, "Not loading BG, deactivate cheats if needed")]
    public void ChangingTheBackgroundSwapsItsSceneOrKeepsTheLoadedOne(
        bool bypass, string name, bool docks, bool dunes, string? complaint)
    {
        GameObject before = Manager.background!;
        Options.Cheats.byPassBackgrounds = bypass;

        Manager.ChangeBackground(name, async: true);
        _world.Step(2);

        Assert.Equal(docks, Vexel.SceneManager.GetSceneByName("Docks") != null);
        Assert.Equal(dunes, Vexel.SceneManager.GetSceneByName("Dunes") != null);
        // Compares the object itself, so asking for the scene already loaded must keep it and not
        // load a second instance.
        Assert.Equal(dunes, Manager.background == before);
        if (complaint != null) Assert.Contains(_world.Lines, l => l.Contains(complaint));
        else Assert.Empty(_world.Errors);
    }

    [Fact]
    public void TheBackgroundFollowsTheArenaAndANewOneTakesItsFlag()
    {
        Manager.ToggleBackground(false);
        Assert.False(Manager.level!.gameObject.activeSelf);
        Assert.False(Manager.background!.activeSelf);

        Manager.newBG = "Docks";
        Manager.ChangeBGEditor();
        _world.Step(2);
        Assert.Equal("Docks decor", Manager.background!.name);
        // The new background arrives while the arena is hidden, so it must start hidden too.
        Assert.False(Manager.background.activeSelf);

        Manager.ToggleBackground(true);
        Assert.True(Manager.level.gameObject.activeSelf && Manager.background.activeSelf);
    }
}
