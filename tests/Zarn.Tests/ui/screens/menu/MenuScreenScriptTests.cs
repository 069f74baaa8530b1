/*
 * Calls the home page's button scripts and the glare effect directly as static functions on
 * elements built in code, without opening the menu's windows. The battle world supplies the
 * engine, the clock and the match manager, and its resource store backs the templates the elements
 * are made from. Each test builds its elements, calls the script functions, steps the world so
 * that delayed work can run, and then reads the elements or the list of started battles.
 */
using Vexel;
using Framework.QuorWin;
using QuorData;
using QuorWin;
using Xunit;
using Zarn.Battle.Flow;
using Zarn.Screens;
using Zarn.Tests.battle.flow;
using Online.Match;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The home page's battle buttons and the menu effects called by name.</summary>
public sealed class MenuScreenScriptTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public MenuScreenScriptTests()
    {
        // Element builds through the factory, so templates and events are registered before a test
        // body runs. The world already exists here because field initializers run before the
        // constructor body.
        QRWTemplates.RegisterDefaults(ResourceStore.For(_world.Engine));
        QRWFactory.RegisterEvents();
    }

    public void Dispose() => _world.Dispose();

    private static QRWContainer Element(string id, string? script = null) =>
        (QRWContainer)QRWFactory.Create(new QRWContainerModel { Id = id, Script = script });

    [Theory]
    [InlineData(true, "Normal")]
    [InlineData(false, null)]
    public void TheOnlineButtonStartsARankedBattleOnlyFromTheLobby(bool inLobby, string? started)
    {
        var battles = new BattleDataManager();
        GameDataBroker.Instance.RegisterManager(battles);
        battles.UpdateData(new List<BattleData> { new() { ID = "Normal", type = BattleType.NORMAL } });
        QRWContainer button = Element("OnlineButton");
        UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton.OnInit(button);
        _world.Step(2);
        if (inLobby)
        {
            var relay = MatchRig.AttachPumped("menu");
            _world.Manager.GameState = Zarn.Battle.GAMESTATES.LEVEL_IS_LOADED;
            // Entering the lobby can take several frames, so the loop polls; the limit of 20 keeps
            // a failed join from hanging the test.
            for (int i = 0; i < 20 && !relay.InLobby; i++) _world.Step();
        }
        // The button looks again within three frames.
        _world.Step(3);

        UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton.OnClick(button);

        // With no started battle SingleOrDefault gives null, which is what the second case
        // expects; it throws if one click started two.
        Assert.Equal(started, NetworkManager.Instance.startedBattles.Select(b => b.RefId).SingleOrDefault());
    }

    [Fact]
    public void AManualCancelPutsTheBattleScreenBackThroughTheCancelScript()
    {
        QRWContainer root = Element("Main");
        var screen = (QRWContainer)root.AddChild(Element("BattleScreen", "@UI_Main_BattleScreen_CanvasTest"))!;
        QRWElement kept = screen.AddChild(Element("Waiting"))!;
        QRWElement play = screen.AddChild(Element("Play"))!;
        QRWElement cancel = screen.AddChild(Element("CancelButton"))!;
        // Waiting mode hides Play but leaves the element passed as kept and the cancel button in
        // view, so the cancel below has a visible change to undo.
        UI_Main_BattleScreen_CanvasTest.SetWaitingMode(screen, kept, true);
        Assert.Equal((true, false, true), (kept.Visible, play.Visible, cancel.Visible));
        _world.StartBattle(BattleType.NORMAL).data!.onMatchMakingCancelScript =
            "@Data_BattleData_Normal_onMatchMakingCancelScript";

        UI_Main_BattleScreen_CanvasTest_CancelButton.OnActivated(cancel);
        UI_Main_BattleScreen_CanvasTest_CancelButton.OnClick(cancel);
        // The cancel leaves the search on the next frame, then runs the battle's cancel script.
        _world.Step(2);

        Assert.Equal((true, true, false), (kept.Visible, play.Visible, cancel.Visible));
    }

    [Fact]
    public void TheGlareGrowsTurnsShrinksAndIsGoneHalfASecondAfterItStarted()
    {
        QRWContainer glare = Element("glare1", "@UI_Main_Glare_glare1");

        UI_Main_Glare_glare1.StartAnimation(glare, 2f, "FFFFFF");
        // Six steps of 0.05 s reach 0.3 s, where the scale has grown to the full 2. Two more reach
        // 0.4 s, partly shrunk and turned, and the last three reach 0.55 s, just past the end.
        _world.Step(6, 0.05f);
        Assert.Equal(2f, glare.UIGameObject!.transform.localScale.x, 2);
        _world.Step(2, 0.05f);
        Assert.InRange(glare.UIGameObject!.transform.localScale.x, 0.01f, 1.99f);
        Assert.InRange(glare.UIGameObject!.transform.localEulerAngles.z, 20f, 35f);
        Assert.False(glare.IsDestroyed);
        _world.Step(3, 0.05f);

        Assert.True(glare.IsDestroyed);
    }
}
