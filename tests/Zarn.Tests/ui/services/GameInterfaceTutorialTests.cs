using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Tests.ui.toolkit.behaviours;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>The interface services' side of the tutorial focus that press feedback calls.</summary>
public sealed class GameInterfaceTutorialTests : BehaviourTestBase
{
    public GameInterfaceTutorialTests() => GameWorld.For(Host.Engine);

    [Fact]
    public void TheArrowIsRemovedTheHighlightEndsAndThePopSettlesOnItsRatio()
    {
        QRWElement e = Single<QRWImageModel>("E", 0f, 0f, 100f, 100f);
        var holder = new GameObject("Holder");
        holder.transform.SetParent(e.UIGameObject!.transform, false);
        var circle = new GameObject(GameInterface.TutorialCircleName);
        circle.transform.SetParent(holder.transform, false);
        GameInterface services = GameInterface.Instance;
        services.elementSelectedByTutorial = e;

        services.RemoveArrowOnElement(e);
        services.HideTutorialHighlight();
        services.MakeElementPunchPop(e, 0.2f, 1.2f, 0f);
        Frame(5);
        Assert.Empty(Sounds);
        Frame(40);

        Assert.False(circle);
        Assert.True(holder);
        Assert.Null(services.elementSelectedByTutorial);
        Assert.Equal([GameInterface.PunchPopSound], Sounds.Select(s => s.Split('@')[0]));
        Assert.Equal(1f, e.UIGameObject.transform.localScale.x, 2);
    }
}
