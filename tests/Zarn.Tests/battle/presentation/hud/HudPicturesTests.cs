using Vexel;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;
using Zarn.Tests.app.rendering;

namespace Zarn.Tests.battle.presentation.hud;

/// <summary>
/// The HUD as drawn on a 1280 × 720 recording back end: marks are pictures, not blocks, and nothing flat covers
/// the ability's icon.
/// </summary>
public sealed class HudPicturesTests : IDisposable
{
    private readonly RenderingHost _host = new(1280, 720);
    private readonly HUDManager _hud;

    public HudPicturesTests()
    {
        _hud = new GameObject("HUD").AddComponent<HUDManager>();
        _host.Step();
    }

    [Fact]
    public void TheReadyAbilityShowsItsIconThroughItsBar()
    {
        Texture2D picture = Texture2D.FromPixels(1, 1, [200, 120, 30, 255], "Icon");
        _hud.abilityIcon!.sprite = picture;
        IAbilityButton button = _hud;
        // The ready look: the bar full and white, the icon white.
        (button.abilityBarFill, button.abilityBarColor, button.abilityIconColor) = (1f, Color.white, Color.white);
        _host.Step();

        List<QuadDraw> quads = Quads();
        int icon = quads.FindIndex(q => q.Texture == picture.Id);
        Assert.True(icon >= 0, "the ability's icon is drawn");
        Vector2 centre = quads[icon].Destination.center;
        Assert.DoesNotContain(quads.Skip(icon + 1), q => q.Destination.Contains(centre) && IsBlock(q));
    }

    [Theory]
    [InlineData("LeaderCrown")]
    [InlineData("Triangle")]
    [InlineData("ObjectiveIcon")]
    [InlineData("StickArea")]
    public void AMarkIsDrawnAsItsShapeNotAsABlock(string name)
    {
        // The stick area as its first-battle highlight lights it.
        _hud.virtualStickArea!.GetComponent<CanvasImage>()!.color = HUDManager.PadHighlightColour;
        HPBar bar = HudLayout.NewHPBar(_hud, _hud.commonUI!.transform);
        bar.barState = HPBar.BARSTATE.DISPLAYED;
        bar.SetAsHumanPlayer(true);
        // An objective's circle as a hit flashes it white.
        HudLayout.NewObjectiveIcon(_hud, _hud.commonUI.transform).circle!.color = Color.white;
        _host.Step();

        CanvasImage mark = _hud.GetComponentsInChildren<CanvasImage>(true)
            .First(i => i.name == name && i.gameObject.activeInHierarchy);
        // The layout is 720 units high, one unit a pixel here.
        Rect size = mark.GetComponent<CanvasRect>()!.rect;
        List<QuadDraw> marks = Quads().Where(q => q.Tint == mark.color
            && MathF.Abs(q.Destination.width - size.width) < 0.5f
            && MathF.Abs(q.Destination.height - size.height) < 0.5f).ToList();
        Assert.NotEmpty(marks);
        Assert.All(marks, q => Assert.NotEqual(TextureId.None, q.Texture));
    }

    // An untextured quad that mostly hides what lies under it.
    private static bool IsBlock(QuadDraw quad) => quad.Texture == TextureId.None && quad.Tint.a > 0.5f;

    private List<QuadDraw> Quads() => _host.Backend.Commands.OfType<QuadDraw>().ToList();

    public void Dispose() => _host.Dispose();
}
