/*
 * Checks which battle controls the tutorial shows for a player's practice count and lean level.
 * Each case sets the two numbers on the player, gives the elements a known state, calls
 * CustomizeUIForTutorial and compares the result as a string of digits in the order of Names, with
 * the bars last. A separate test covers the fading of the move pad.
 */
using Vexel;
using Vexel.UI;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud;

public sealed class HUDManagerTutorialTests : IDisposable
{
    /// <summary>
    /// The order gives the columns of the rows below, and SetAll and Shown both walk it, so a new
    /// name needs a new column in each row.
    /// </summary>
    private static readonly string[] Names =
        ["MiniMap", "AutoButton", "ReloadBtn", HUDManager.AbilityPanelName, "CameraMode", "CharacterIcon", "Top",
            "ThumbPos"];

    private readonly HudWorld _world = new();

    public void Dispose() => _world.Dispose();

    // Columns: the names above, then the bars object; 'u' leaves the element as it was.
    [Theory]
    [InlineData(0, 0, "000000uu" + "0")]
    [InlineData(1, 1, "000101uu" + "u")]
    [InlineData(2, 0, "000101uu" + "u")]
    [InlineData(3, 1, "00u101uu" + "u")]
    [InlineData(4, 0, "101111uu" + "u")]
    [InlineData(4, 1, "00000000" + "u")]
    [InlineData(4, 2, "uuuuuuuu" + "u")]
    [InlineData(9, 2, "uuuuuuuu" + "u")]
    public void TheControlsFollowThePracticeCountAndTheLeanLevel(int practice, int lean, string row)
    {
        _world.Battle.Player.numberOfPratice = practice;
        _world.Battle.Player.uiLeanLevel = lean;
        // Both starting values are needed to prove a 'u': the row 000101uuu must read 000101111
        // after all on and 000101000 after all off.
        foreach (bool before in new[] { true, false })
        {
            SetAll(before);
            _world.Hud.CustomizeUIForTutorial();
            string expected = new(row.Select(c => c == 'u' ? (before ? '1' : '0') : c).ToArray());
            Assert.Equal(expected, Shown());
        }
    }

    [Fact]
    public void TheLeanestLevelFadesTheMovePadInATenthOfARealSecond()
    {
        _world.Battle.Player.numberOfPratice = 5;
        _world.Battle.Player.uiLeanLevel = 1;
        CanvasImage pad = Find("PadMove").GetComponent<CanvasImage>()!;
        // Two frames of 0.05 s are a tenth of a real second but only 0.025 s of slowed game time,
        // so a fade that followed timeScale would not be finished.
        Time.timeScale = 0.25f;

        _world.Hud.CustomizeUIForTutorial();
        _world.Step(2, 0.05f);

        Assert.Equal(0f, pad.alpha, 3);
    }

    private void SetAll(bool on)
    {
        foreach (string name in Names) Find(name).gameObject.SetActive(on);
        _world.Hud.playerHPBarsContainer!.gameObject.SetActive(on);
    }

    /// <summary>
    /// Reads own flags, so an element inside a hidden parent still reports what was set on it.
    /// </summary>
    private string Shown()
    {
        var chars = Names.Select(n => Find(n).gameObject.activeSelf ? '1' : '0').ToList();
        chars.Add(_world.Hud.playerHPBarsContainer!.gameObject.activeSelf ? '1' : '0');
        return new string(chars.ToArray());
    }

    /// <summary>
    /// Throws with the name, so a renamed child is reported as such and not as a wrong digit.
    /// </summary>
    private Transform Find(string name)
        => Framework.Core.VexelHelper.FindChildRecursively(_world.Hud.transform, name)
            ?? throw new InvalidOperationException("No HUD child " + name);
}
