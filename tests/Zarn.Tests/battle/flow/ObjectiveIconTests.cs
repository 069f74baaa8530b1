/*
 * Drives one objective icon, built by hand under a canvas, on an offline peer. The constructor
 * wires the icon's parts and gives the red objectives their level 0 hit points; each test then
 * ties the icon to an objective and acts through the peer's On. Hits travel from the objective to
 * its icon, while rush orders travel from the icon into the recorded list. Frames are stepped by
 * hand, so flashes and the rush timer advance only when a test steps.
 */
using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Tests.battle.combat;

namespace Zarn.Tests.battle.flow;

/// <summary>Objective icons on an offline peer (the blue side is local).</summary>
public sealed class ObjectiveIconTests : IDisposable
{
    private readonly BattlePeers _peers = new(twoPeers: false);
    private readonly ObjectiveIcon _icon;
    private readonly List<ObjectiveItem> _rushes = new();

    public ObjectiveIconTests()
    {
        _peers.Step();
        _icon = _peers.A.On(() =>
        {
            var layer = CanvasLayer.Create("Icons", null!, 10);
            var node = new GameObject("Icon");
            node.transform.SetParent(layer.transform, false);
            ObjectiveIcon icon = node.AddComponent<ObjectiveIcon>();
            icon.letter = Child<CanvasText>(node, "Letter");
            icon.description = Child<CanvasText>(node, "Description");
            icon.circle = Child<CanvasImage>(node, "Circle");
            icon.bar = Child<CanvasImage>(node, "Bar");
            // Every accepted rush lands in the list, so its length tells accepted presses from
            // ignored ones.
            icon.orderTeamToRush = _rushes.Add;
            // Level 0 gives a known full value for the bar checks: 250 hit points fit both
            // expected fills.
            foreach (ObjectiveItem objective in _peers.A.Level.redSide!.objectives) objective.SetHPForLevel(0);
            return icon;
        });
    }

    public void Dispose() => _peers.Dispose();

    private static T Child<T>(GameObject parent, string name) where T : Component
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.AddComponent<CanvasRect>();
        return child.AddComponent<T>();
    }

    /// <summary>
    /// With blue local, a red objective reads ATTACK and a blue one DEFEND. Index 1 gives the
    /// letter B. The text is set at once, but its object stays inactive until a rush is ordered.
    /// </summary>
    [Theory]
    [InlineData(TEAM_SIDE.RED, "ATTACK", 1f, 0f)]
    [InlineData(TEAM_SIDE.BLUE, "DEFEND", 0.149f, 0.647f)]
    public void AnIconMarksAttackOrDefendInItsSidesColour(TEAM_SIDE side, string mark, float red, float green)
    {
        ObjectiveItem item = _peers.A.Level.GetSide(side).objectives[1];
        _icon.AssignObjectiveItem(item);

        Assert.Equal(("B", mark, false), (_icon.letter!.text, _icon.description!.text, _icon.description.gameObject.activeSelf));
        Assert.Equal(new Color(red, green, side == TEAM_SIDE.BLUE ? 1f : 0f, 0.9f), _icon.circle!.color);
    }

    [Fact]
    public void AHitFillsTheBarByTheHitPointsAndTheCircleFlashesBack()
    {
        ObjectiveItem item = _peers.A.Level.redSide!.objectives[0];
        (item.playViewIcon, _icon.boundItem) = (_icon, item);
        _peers.A.On(() => item.GetHit(125f, null, string.Empty));

        // The bar's range fits an upper half: 125 of 250 left is 0.5, and 0.5 + 0.5 * 0.5 = 0.75.
        Assert.Equal(0.75f, _icon.bar!.fillAmount, 3);
        Assert.Equal(Color.white, _icon.circle!.color);
        _peers.Step(30);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), _icon.circle.color);
    }

    // The icon runs its one flash again: after it ended, and while it still runs.
    [Fact]
    public void EveryLaterHitFlashesTheCircleAgain()
    {
        ObjectiveItem item = _peers.A.Level.redSide!.objectives[0];
        (item.playViewIcon, _icon.boundItem) = (_icon, item);
        var red = new Color(1f, 0f, 0f, 1f);
        _peers.A.On(() => item.GetHit(50f, null, string.Empty));
        _peers.Step(30);

        _peers.A.On(() => item.GetHit(50f, null, string.Empty));
        Assert.Equal(Color.white, _icon.circle!.color);
        _peers.Step(5);
        // Green falls from 1 (white) to 0 (red), so a value strictly between the two proves that a
        // fade is under way.
        Color midway = _icon.circle.color;
        Assert.True(midway.g is > 0f and < 1f, $"The flash runs again: {midway}");
        _peers.A.On(() => item.GetHit(50f, null, string.Empty));
        Assert.Equal(Color.white, _icon.circle.color);
        _peers.Step(2);
        // Two steps into a fresh fade leave more green than five steps did; a fade that had merely
        // carried on would show less.
        Assert.True(_icon.circle.color.g > midway.g, $"The flash starts over: {_icon.circle.color}");
        _peers.Step(30);

        Assert.Equal(red, _icon.circle.color);
        // Three hits of 50 leave 100 of 250, so the fill is 0.5 + 0.5 * 0.4 = 0.7.
        Assert.Equal(0.7f, _icon.bar!.fillAmount, 3);
    }

    [Fact]
    public void ASecondRushWithinFifteenSecondsIsIgnored()
    {
        ObjectiveItem item = _peers.A.Level.redSide!.objectives[0];
        _icon.AssignObjectiveItem(item);
        _peers.A.On(_icon.OrderRush);
        // Sixty steps count as one second, so the second press comes at 14 seconds, inside the
        // window.
        _peers.Step(60 * 14);
        _peers.A.On(_icon.OrderRush);
        Assert.Single(_rushes);
        Assert.True(_icon.description!.gameObject.activeSelf);

        // Now 16 seconds after the first press. The rush has ended, which also shows that the
        // ignored press did not start the fifteen seconds anew.
        _peers.Step(60 * 2);
        Assert.False(_icon.rushInProgress || _icon.description.gameObject.activeSelf);
        _peers.A.On(_icon.OrderRush);
        Assert.Equal([item, item], _rushes);
    }

    [Fact]
    public void AnIconWithChildrenShowsOnceOneChildHasFallen()
    {
        ObjectiveItem[] red = _peers.A.Level.redSide!.objectives;
        // An objective with children stays hidden while all of them stand; one without children is
        // visible from the start.
        red[2].childrenItem.AddRange([red[0], red[1]]);
        Assert.False(red[2].IsVisibleOnPlayView());
        Assert.True(red[0].IsVisibleOnPlayView());

        _peers.A.On(() => red[1].GetHit(red[1].maxHP * 2f, null, string.Empty));
        Assert.True(red[2].IsVisibleOnPlayView());
    }
}
