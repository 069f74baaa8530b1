/*
 * Checks the shipped ability list against compiled content: each ability's icon must load through
 * the asset manager and be the texture its atlas lookup names. The class fixture supplies the
 * build result, and the constructor stops with the build's errors if it failed. The test points
 * the asset manager at the output, parses the list from the content folder and shows each icon on
 * one button.
 */
using Framework.AssetManagement;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;
using Zarn.Tests.content_build;

namespace Zarn.Tests.battle.presentation.hud;

/// <summary>Every shipped ability's icon is in the compiled content and draws on the HUD's button.</summary>
public sealed class ShippedAbilityIconTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public ShippedAbilityIconTests(ShippedContent content)
    {
        _content = content;
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
    }

    [Fact]
    public void EveryShippedAbilityIconResolvesThroughTheAssetManagerToItsAtlasPage()
    {
        using var host = new GameHost();
        host.Engine.MakeCurrent();
        AssetManager.Configure(_content.OutputRoot, Path.Combine(_content.OutputRoot, "persistent"));
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        string shipped = File.ReadAllText(Path.Combine(_content.ContentRoot, AbilityAssets.FileName));
        var abilities = AbilityAssets.Parse(shipped);
        CanvasImage button = new GameObject("AbilityIcon").AddComponent<CanvasImage>();

        Assert.All(abilities, a =>
        {
            // Cleared so that an icon that fails to load can't pass on the previous ability's
            // sprite.
            button.sprite = null;
            HudPortraits.Show(button, a.icon);
            Assert.True(button.sprite != null, a.type + ": " + a.icon + " is not shipped");
            Assert.Same(QRWSprite.GetAtlas(a.icon[..^".png".Length])!.texture, button.sprite);
        });
        // No two abilities may share an icon.
        Assert.Equal(abilities.Count, abilities.Select(a => a.icon).Distinct().Count());
        Assert.DoesNotContain(host.Console.Lines, l => l.Kind is LogKind.Warning or LogKind.Error);
    }
}
