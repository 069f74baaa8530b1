using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Presentation;
using Zarn.Tests.content_build;

namespace Zarn.Tests.battle.presentation.hud;

/// <summary>Every text the battle HUD shows, once a battle runs with its markers and messages, in the shipped
/// interface font: each character has a glyph of the face it is drawn in, so none draws as a missing-glyph box.
/// </summary>
public sealed class HudGlyphTests : IDisposable
{
    private readonly HudWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryHudTextHasItsGlyphsInItsFont()
    {
        string path = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", UISystem.DefaultFontPath);
        FontFace shipped = FontFace.Parse(File.ReadAllBytes(path), UISystem.DefaultFontPath);
        _world.Battle.Engine.Interface.defaultFont = shipped;
        _world.AddTeam(TEAM_SIDE.BLUE, 250f, 250f, 500f);
        _world.AddTeam(TEAM_SIDE.RED, 250f, 250f, 500f);
        _world.Manager.GameState = GAMESTATES.START;
        _world.Manager.GameState = GAMESTATES.BATTLE;
        _world.Hud.UpdateInformation("<color=#FF0000>Bunker A</color> is attacked", 1.5f);
        _world.Hud.UpdateBigInformation("SHIELD DOWN", 1f);
        _world.Step(4);

        var missing = _world.Hud.GetComponentsInChildren<CanvasText>(true)
            .SelectMany(t => Plain(t.text).Where(c => !char.IsWhiteSpace(c) && !(t.font ?? shipped).HasGlyph(c))
                .Select(c => $"{t.name}: '{c}'"))
            .Distinct().ToList();

        Assert.Empty(missing);
    }

    // The text as drawn: colour tags are mark-up, not characters.
    private static string Plain(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text ?? string.Empty, "<[^>]+>", string.Empty);
}
