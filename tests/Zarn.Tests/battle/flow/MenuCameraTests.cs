/*
 * Checks that exactly one of two cameras is enabled as the battle's state changes. The menus'
 * camera is published through the shared config and the battle's comes from the rig builder, both
 * before the first state is set. No frame is stepped between a state change and its check, so the
 * switch has to be visible as soon as GameState is assigned.
 */
using Framework.Core;
using Vexel;
using Zarn.App;
using Zarn.Battle;

namespace Zarn.Tests.battle.flow;

/// <summary>The battle's camera and the menus' one take the screen in turn, as the battle's states change.</summary>
public sealed class MenuCameraTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheIntroTakesTheScreenFromTheMenusCameraAndTheLoadedLevelGivesItBack()
    {
        Camera menu = new GameObject(MainBase.MainCameraName).AddComponent<Camera>();
        SystemCore.config.UICamera3D = menu;
        Camera battle = BattleCameraRig.Build().mainCamera!;
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.GameState = GAMESTATES.LEVEL_IS_LOADED;
        Assert.Equal((true, false), (menu.enabled, battle.enabled));

        gameplay.GameState = GAMESTATES.INTRO;
        Assert.Equal((false, true), (menu.enabled, battle.enabled));

        gameplay.GameState = GAMESTATES.LEVEL_IS_LOADED;
        Assert.Equal((true, false), (menu.enabled, battle.enabled));
    }
}
