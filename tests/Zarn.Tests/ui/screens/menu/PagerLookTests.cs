/*
 * Calls the pager's background functions by name and reads the result from the background window's
 * own parts. Every test starts from a menu that has been open for one second, so the start-up
 * frames are over. Look gathers the colour, opacity and sprite of the two tinted parts into one
 * tuple, so a whole look is compared at once.
 */
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The pager's calls on the menu background: the screen flash and the saved look.</summary>
public sealed class PagerLookTests : MenuRig
{
    public PagerLookTests()
    {
        OpenMenu();
        Seconds(1f);
    }

    private (string? BGColor, float BGOpacity, string? WallColor, float WallOpacity, string? Sprite) Look()
    {
        QRWElement tint = Part("BG"), wall = Part("LedWall");
        // Colours go through Hex so that prefix and letter case do not matter when looks are
        // compared.
        return (Hex(tint), tint.Opacity, Hex(wall), wall.Opacity, ((QRWSprite)wall).spriteName);
    }

    // The toolkit writes colours as "0xRRGGBB".
    internal static string? Hex(QRWElement element) => element.Color?.ToUpperInvariant().Replace("0X", "");

    private void Customize(string bg, float bgOpacity, string wall, float wallOpacity, string sprite) =>
        Pager.CallFunction("CustomizeBG", [bg, bgOpacity, wall, wallOpacity, sprite]);

    private void Revert() => Pager.CallFunction("RevertToPreviousBG", []);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(5f)]
    public void AFlashRisesToItsColourInAThirdOfASecondAndFadesInTwiceThatWhateverItsDuration(float duration)
    {
        UIWidget flash = Part("Flash").Widget!;

        Pager.CallFunction("Blink", [new Color(0.5f, 0.5f, 1f, 1f), duration]);
        // At 0.02 s a frame the three samples fall after 16, 31 and 46 frames, at 0.32 s, 0.62 s
        // and 0.92 s. They are the same for all three durations, so the argument must not change
        // the timing.
        Seconds(0.32f);

        Color32 risen = flash.color;
        Assert.Equal((128, 128, 255), (risen.r, risen.g, risen.b));
        Assert.InRange(flash.alpha, 0.9f, 1f);
        Seconds(0.3f);
        Assert.InRange(flash.alpha, 0.1f, 0.5f);
        Seconds(0.3f);
        Assert.Equal(0f, flash.alpha);
    }

    [Fact]
    public void ACustomLookIsRevertedExactlyAndASecondRevertUndoesTheFirst()
    {
        UIUtils.SetColor(Part("BG"), "112233");
        Part("BG").Opacity = 0.7f;
        UIUtils.SetColor(Part("LedWall"), "445566");
        Part("LedWall").Opacity = 0.4f;
        ((QRWSprite)Part("LedWall")).spriteName = "SponsorWall";
        var own = Look();

        // Reverting swaps the current look with the remembered one and does not use it up: own,
        // custom, own, then custom again.
        Customize("FFFFFF", 0f, "FFFFFF", 1f, "StadiumBlur");
        var custom = Look();
        Revert();
        Assert.Equal(own, Look());
        Revert();

        Assert.Equal(("FFFFFF", 0f, "FFFFFF", 1f, "StadiumBlur"), custom);
        Assert.Equal(custom, Look());
    }

    [Fact]
    public void ARevertBeforeAnyCustomLookKeepsTheColoursAndClearsTheRest()
    {
        UIUtils.SetColor(Part("BG"), "112233");
        UIUtils.SetColor(Part("LedWall"), "445566");
        ((QRWSprite)Part("LedWall")).spriteName = "SponsorWall";

        Revert();

        // With nothing remembered there is no colour to put back, so both tints stay, while the
        // opacities still go to 0.
        Assert.Equal(("112233", 0f, "445566", 0f, ""), Look());
    }

    [Fact]
    public void ARegisteredPopUpIsClosedByKillAndOnlyWhileItLives()
    {
        Windows.RegisterWindow([Window("UnitInfo", Model<Framework.QuorWin.QRWContainerModel>("Container1"))], "t");
        QRWContainer pop = Framework.UI.UIManager.OpenScreen("UnitInfo", 502)!;
        Pager.CallFunction("RegisterPopUp", [pop]);

        Pager.CallFunction("KillPopUp", []);
        // The closing is given one frame before the window is looked up.
        Frame();
        Assert.False(Framework.UI.UIManager.IsOpened("UnitInfo"));
        Pager.CallFunction("KillPopUp", []);

        // The pager still holds the closed window, so the second kill has to notice that it is
        // gone and do nothing, without logging an error.
        Assert.Same(pop, Pager.Get("PopUp"));
        Assert.Empty(Errors);
    }
}
