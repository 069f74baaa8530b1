/*
 * Checks how HUDManager shows objectives: the icon in the play view, its label, and the bunker
 * picture that flashes on a hit. AddObjective steps one frame, and that frame fills objectiveInfos
 * and playViewIcon, so the tests read them straight after. Hits are sent by calling
 * OnObjectiveItemIsHit directly, and Step then moves time on so that a flash can run or icons can
 * be placed. Tests of placing call Start first, to put the battle in a view. Position and Shown at
 * the end read an icon's place for them.
 */
using Online.Match;
using Vexel;
using Vexel.Tests.Support;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud.markers;

public sealed class HUDManagerObjectivesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for a test case, so no objective or battle state
    /// carries over from one case to the next.
    /// </summary>
    private readonly MarkerWorld _world = new();

    private HUDManager Hud => _world.Hud;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnObjectiveGetsItsIconAndItsMiniMapPictureBySideAndName()
    {
        ObjectiveItem target = _world.AddObjective(TEAM_SIDE.RED, "TargetB", new Vector3(0f, 0f, 20f));
        ObjectiveItem elsewhere = _world.AddObjective(TEAM_SIDE.BLUE, "Elsewhere", new Vector3(0f, 0f, 20f));

        ObjectiveInfos entry = target.objectiveInfos!;
        // Entries are kept in the order the objectives joined.
        Assert.Equal([entry, elsewhere.objectiveInfos!], Hud.objectiveInfos);
        Assert.Equal((entry.icon, target), (target.playViewIcon, entry.icon!.boundItem));
        Assert.Equal(Hud.playerHPBarsContainer!.transform, entry.icon.transform.parent);
        // The picture is found under side and name joined by an underscore. No picture matches
        // BLUE and Elsewhere, so that entry keeps a null bunkerImage and code using it must allow
        // for that.
        Assert.Equal("RED_TargetB", entry.bunkerImage!.name);
        Assert.Null(elsewhere.objectiveInfos!.bunkerImage);
    }

    [Fact]
    public void AnObjectivesHitPointLabelIsKeptFromUnderTheTopBand()
    {
        ObjectiveItem target = _world.AddObjective(TEAM_SIDE.RED, "TargetB", new Vector3(0f, 0f, 20f));
        target.lifeText = new GameObject("LifeText").AddComponent<TextMesh>();
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step();

        // The clip is in shares of the container, not in pixels, so the band's height is divided
        // by the container's. A band of a sixth of the height would leave a clip from 0 up to 5/6.
        float band = HudLayout.TopBandHeight / Hud.playerHPBarsContainer!.rect.height;
        Assert.Equal(new Rect(0f, 0f, 1f, 1f - band), target.lifeText.clip);
    }

    [Theory]
    [InlineData(TEAM_SIDE.BLUE)]
    [InlineData(TEAM_SIDE.RED)]
    public void AHitFlashesThePictureWhiteBackToItsSidesColour(TEAM_SIDE side)
    {
        ObjectiveItem target = _world.AddObjective(side, "TargetA", Vector3.zero);
        CanvasImage picture = target.objectiveInfos!.bunkerImage!;
        // Switched off first, so the check after the hit proves that the hit itself turns the
        // picture on.
        picture.gameObject.SetActive(false);

        Hud.OnObjectiveItemIsHit(target);
        Assert.Equal((true, Color.white), (picture.gameObject.activeSelf, picture.color));
        // 13 frames of 1/60 s are about 0.22 s, enough for the flash to have ended exactly on the
        // side's colour.
        _world.Step(13, 1f / 60f);
        Assert.Equal(side == TEAM_SIDE.BLUE ? Hud.blueTeamColor : Hud.redTeamColor, picture.color);
    }

    // The flash is kept and run again: a hit mid-flash, or after it ended, starts from white and allocates nothing.
    [Fact]
    public void EachNextHitFlashesAgainFromWhiteWithoutAllocating()
    {
        ObjectiveItem target = _world.AddObjective(TEAM_SIDE.RED, "TargetA", Vector3.zero);
        CanvasImage picture = target.objectiveInfos!.bunkerImage!;
        Hud.OnObjectiveItemIsHit(target);
        // Three frames, 0.05 s, land inside the flash: the colour has left white but the flash is
        // not over, so the next hit comes mid-flash.
        _world.Step(3, 1f / 60f);
        Assert.NotEqual(Color.white, picture.color);

        Hud.OnObjectiveItemIsHit(target);
        Assert.Equal(Color.white, picture.color);
        _world.Step(13, 1f / 60f);
        Assert.Equal(Hud.redTeamColor, picture.color);

        void HitAndFlash()
        {
            Hud.OnObjectiveItemIsHit(target);
            _world.Step(2, 1f / 60f);
            Hud.OnObjectiveItemIsHit(target);
            _world.Step(13, 1f / 60f);
        }
        // One unmeasured round covers both a hit mid-flash and a hit after the end, so one-time
        // costs such as compiling the methods are paid before allocations are counted.
        HitAndFlash();
        Assert.Equal(0, Allocations.Least(() => Hud.OnObjectiveItemIsHit(target)));
        // The measured hits have started a flash too; letting it run out shows that a reused flash
        // still ends on the side's colour.
        _world.Step(13, 1f / 60f);
        Assert.Equal(Hud.redTeamColor, picture.color);
    }

    // An objective's first hit comes mid-battle: its flash was made as the objective joined.
    [Theory]
    [InlineData(TEAM_SIDE.BLUE)]
    [InlineData(TEAM_SIDE.RED)]
    public void AnObjectivesFirstHitFlashesWithoutAllocating(TEAM_SIDE side)
    {
        // A first hit can be measured just once per objective, so another objective takes the
        // one-time costs of the hit path. What is left to count is what target's own first hit
        // allocates.
        ObjectiveItem warm = _world.AddObjective(side, "TargetA", Vector3.zero);
        Hud.OnObjectiveItemIsHit(warm);
        ObjectiveItem target = _world.AddObjective(side, "TargetB", Vector3.zero);
        CanvasImage picture = target.objectiveInfos!.bunkerImage!;

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Hud.OnObjectiveItemIsHit(target);
        // The counter is read before any assertion or step, since their allocations on this thread
        // would be counted as well.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.Equal(Color.white, picture.color);
        _world.Step(13, 1f / 60f);

        Assert.Equal(0, allocated);
        Assert.Equal(side == TEAM_SIDE.BLUE ? Hud.blueTeamColor : Hud.redTeamColor, picture.color);
    }

    [Fact]
    public void AHitThatLeavesNoHitPointsHidesThePicture()
    {
        ObjectiveItem target = _world.AddObjective(TEAM_SIDE.RED, "TargetC", Vector3.zero);
        // The hit points are set before the call, because the call carries no damage and the HUD
        // has only the objective's own HP to go by.
        target.HP = 0f;
        Hud.OnObjectiveItemIsHit(target);
        Assert.False(target.objectiveInfos!.bunkerImage!.gameObject.activeSelf);
    }

    [Fact]
    public void DuringARushOnlyTheRushedObjectivesShowAndOnlyInFront()
    {
        // The camera sits at the origin looking along +z, so the objectives at z = 20 are in
        // front, 3 to either side of the middle, and the one at z = -20 is behind it.
        ObjectiveItem a = _world.AddObjective(TEAM_SIDE.RED, "TargetA", new Vector3(-3f, 0f, 20f));
        ObjectiveItem b = _world.AddObjective(TEAM_SIDE.RED, "TargetB", new Vector3(3f, 0f, 20f));
        ObjectiveItem behind = _world.AddObjective(TEAM_SIDE.RED, "TargetC", new Vector3(0f, 0f, -20f));
        _world.Start(GAMEVIEW.FP_VIEW);

        _world.Step();
        Assert.Equal((true, true, false), (Shown(a), Shown(b), Shown(behind)));
        Assert.Equal(Vector3.one * HUDManager.ObjectiveIconScale, a.playViewIcon!.transform.localScale);
        Assert.True(Position(a).x < 0f && Position(b).x > 0f, "left and right of the middle");

        // Before this no rush is on and both icons in front show. One flagged icon is enough to
        // send the unflagged one off screen at the next step.
        b.playViewIcon!.rushInProgress = true;
        _world.Step();
        Assert.Equal((false, true), (Shown(a), Shown(b)));
    }

    [Fact]
    public void OutsideTheFirstPersonViewEveryIconIsOffScreen()
    {
        ObjectiveItem a = _world.AddObjective(TEAM_SIDE.RED, "TargetA", new Vector3(0f, 0f, 20f));
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step();
        Assert.True(Shown(a));
        // The icon is shown first, so its absence afterwards comes from the change of view and not
        // from never having been placed.
        _world.Manager.Gameview = GAMEVIEW.DEATH_CAM;
        _world.Step();
        Assert.False(Shown(a));
    }

    [Fact]
    public void TheSideBindsEveryIconAgainToMarkAttackOrDefendForTheNewLocalSide()
    {
        ObjectiveItem red = _world.AddObjective(TEAM_SIDE.RED, "TargetA", Vector3.zero);
        ObjectiveIcon icon = red.playViewIcon!;
        Assert.Equal("ATTACK", icon.description!.text);
        // Clearing the link makes the later check meaningful: only a new binding can put the
        // objective back. The world's local side starts as BLUE, which is why a red objective
        // reads ATTACK until the side changes.
        icon.boundItem = null;

        NetworkManager.Instance.localPlayerSide = TEAM_SIDE.RED;
        Hud.CustomizeUIForSide(TEAM_SIDE.RED);

        Assert.Equal((red, "DEFEND"), (icon.boundItem, icon.description.text));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void TheLeanLevelOneDestroysTheIconsOfBothSidesObjectives(int lean, bool destroyed)
    {
        ObjectiveItem red = _world.AddObjective(TEAM_SIDE.RED, "TargetA", Vector3.zero);
        ObjectiveItem blue = _world.AddObjective(TEAM_SIDE.BLUE, "TargetB", Vector3.zero);
        // The objectives are put into the level's two side lists by hand, as AddObjective sets
        // only their side and name.
        Level level = _world.Manager.level!;
        (level.redSide!.objectives, level.blueSide!.objectives) = ([red], [blue]);
        // Held here because playViewIcon is cleared on removal, and the destroyed objects could
        // not be reached through it afterwards.
        ObjectiveIcon[] icons = [red.playViewIcon!, blue.playViewIcon!];
        (_world.World.Battle.Player.numberOfPratice, _world.World.Battle.Player.uiLeanLevel) = (5, lean);

        Hud.CustomizeUIForTutorial();
        _world.Step();

        // The null pattern looks at the reference itself, so destroying an icon is not enough: the
        // field has to be cleared too. The next check uses the engine's own truth test, which is
        // false for a destroyed object.
        Assert.Equal(destroyed, red.playViewIcon is null && blue.playViewIcon is null);
        Assert.All(icons, i => Assert.Equal(destroyed, !i));
        // The after-update step skips the cleared entries instead of placing destroyed icons.
        Assert.Equal(destroyed, red.objectiveInfos!.icon is null);
    }

    private static Vector2 Position(ObjectiveItem item)
        => item.playViewIcon!.GetComponent<CanvasRect>()!.anchoredPosition;

    /// <summary>
    /// A hidden icon is parked at the OffScreen position, so visibility is judged by place; whether
    /// the object is active is not looked at.
    /// </summary>
    private static bool Shown(ObjectiveItem item) => Position(item) != HUDManager.OffScreen;
}
