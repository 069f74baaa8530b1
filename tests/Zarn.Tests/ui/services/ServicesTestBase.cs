using Framework.QuorWin;
using QuorData;
using QuorWin;
using Zarn.App;
using Zarn.Tests.ui.toolkit.behaviours;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>
/// The interface services of a fresh world over the headless element screen: windows built from small models,
/// the sound log, the framework's delayed calls, and player values the tests set.
/// </summary>
public abstract class ServicesTestBase : BehaviourTestBase
{
    protected ServicesTestBase()
    {
        GameWorld.For(Host.Engine);
        Services = GameInterface.Instance;
        Services.PlayerResources = Player;
        Windows = QRWWindowManager.Instantiate();
        Windows.UIRoot = Root.gameObject;
        Windows.ProjectLayoutSize = new Vexel.Vector2(1280f, 720f);
    }

    protected QRWWindowManager Windows { get; }

    /// <summary>Registers windows the screen manager can open by name.</summary>
    protected void Register(params QRWContainerModel[] windows) => Windows.RegisterWindow(windows.ToList(), "test");

    protected GameInterface Services { get; }

    protected FakePlayer Player { get; } = new();

    /// <summary>A full-screen window holding the given element models.</summary>
    protected QRWContainer Window(params QRWElementModel[] children) =>
        Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children: children));

    protected static QRWLabelModel LabelModel(string id, string text)
    {
        QRWLabelModel label = Model<QRWLabelModel>(id, width: 200f, height: 40f);
        label.Text = text;
        return label;
    }

    /// <summary>Steps frames of 0.02 s until seconds of game time have passed.</summary>
    protected void Seconds(float seconds) => Frame((int)MathF.Round(seconds / 0.02f));

    /// <summary>The player values the resource bars read.</summary>
    protected sealed class FakePlayer : IPlayerResources
    {
        public int coins { get; set; }
        public int diamonds { get; set; }
        public int trophies { get; set; }
        public int zarn { get; set; }
        public int xp { get; set; }
        public int level { get; set; }
        public int missionMedals { get; set; }
        public int RequiredXp { get; set; } = 100;
        public int MedalsRequired { get; set; } = 10;
        public IInterfaceElement? missionChestBar { get; set; }
        public int GetCustomCurrency(string? id) => 0;
        public int GetRequiredXpForNextLevel() => RequiredXp;
        public int GetNextMissionMedalRequired() => MedalsRequired;
        public int GetNumberOfZarnRequiredToOpenZarnChest() => 30;
    }
}
