using Framework.AssetManagement;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;
using Zarn.Tests.ui.toolkit.windows;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The shipped main menu's chrome, as the chest opening hides and restores it by name.</summary>
public sealed class ShippedMenuTests : WindowTestBase, IClassFixture<ShippedContent>
{
    private readonly string _persistent = Path.Combine(Path.GetTempPath(), "zarn-menu-" + Guid.NewGuid().ToString("N"));
    private readonly QRWContainer _background;
    private readonly QRWContainer _menu;

    public ShippedMenuTests(ShippedContent content)
    {
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        AssetManager.Configure(content.OutputRoot, _persistent);
        WebRequestSettings.For(Host.Engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        Windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        bool loaded = false;
        // Every layout the game loads with the menu: a page may live in any of them.
        UIManager.LoadQRWs([.. Zarn.App.Main.LayoutFiles], () => loaded = true);
        for (int frame = 0; frame < 100 && !loaded; frame++) Frame();
        Assert.True(loaded, "the main layout files did not load within 100 frames");
        Framework.Core.SystemUpdater.Initialize(null);
        _background = UIManager.OpenScreen("MainMenuBG", -2)!;
        _menu = UIManager.OpenScreen("MainMenu")!;
        Frame(30);
    }

    private QRWElement Chrome(string id) =>
        (id == "WhiteHolder" ? _background : _menu).FindChild(id, true) ?? throw new KeyNotFoundException(id);

    [Fact]
    public void HideAllHidesTheBackgroundPagesAndTopLayerAndShowsThemAgain()
    {
        string[] chrome = ["WhiteHolder", "Holder", "TopLayer"];
        Assert.All(chrome, id => Assert.True(Chrome(id).Visible, id));

        _menu[0]!.CallFunction("HideAll", [true]);
        Assert.All(chrome, id => Assert.False(Chrome(id).Visible, id));

        _menu[0]!.CallFunction("HideAll", [false]);
        Assert.All(chrome, id => Assert.True(Chrome(id).Visible, id));
    }

    [Theory]
    [InlineData("Holder", "ChestLine")]
    [InlineData("Holder", "OnlineButton")]
    [InlineData("BattleScreen", "Title")]
    [InlineData("BattleScreen", "BarTrophies")]
    [InlineData("WhiteHolder", "Background")]
    public void EachPartOfTheMenuHidesWithItsHolder(string holder, string part)
    {
        Assert.NotNull(Chrome(holder).FindChild(part, true));
    }

    // The ids the pager, the tab bar and the screens over the menu look up, each under the element it is found in
    // ("A/B": B below A, where a page holds an element of the same id).
    [Theory]
    [InlineData("MainMenuBG", "WhiteHolder,BG,LedWall,LightWall,Flash")]
    [InlineData("MainMenu", "Holder,TopLayerHolder,TopLayer,SiderBar,ShopButton,OnlineButton,ResourcesBar")]
    [InlineData("Holder", "BattleScreen,SelectDeck,ShopScreen,SocialScreen,PlayerInfos")]
    [InlineData("SiderBar", "ProfileButton,SocialButton,BattleButton,DeckButton,ShopButton,Selector")]
    [InlineData("SiderBar/SocialButton", "ButtonIcon,ButtonName,MyClubIcon")]
    [InlineData("SiderBar/ShopButton", "ButtonIcon,ButtonName")]
    [InlineData("SiderBar/ProfileButton", "Image1,Label1,Container3,BarLevel")]
    public void TheShippedMenuHoldsEveryElementItsScriptsLookUp(string under, string ids)
    {
        QRWElement root = under switch
        {
            "MainMenuBG" => _background,
            "MainMenu" => _menu,
            _ => under.Split('/').Aggregate((QRWElement)_menu,
                (at, id) => at.FindChild(id, true) ?? throw new KeyNotFoundException(under)),
        };

        Assert.All(ids.Split(','), id => Assert.True(root.FindChild(id, true) != null, under + " lacks " + id));
    }

    // The social tab's slot was a flat green dot beside the tab's icon: it draws the player's club emblem, clear
    // of the icon and inside the tab, in the plain look and in the selected one, where the icon lifts.
    [Fact]
    public void TheSocialTabShowsThePlayersClubEmblemClearOfItsIcon()
    {
        QRWElement tab = _menu.FindChild("SocialButton", true)!;
        QRWElement slot = tab.FindChild("MyClubIcon", true)!;
        var clubs = Zarn.Social.Clubs.ClubManager.Instance;
        Assert.False(slot.Visible);
        try
        {
            clubs.clubModel = new Zarn.Social.Clubs.ClubModel
            {
                name = "Owls", animalIndex = 5, bg1Index = 1, bg2Index = 3, bg1Color = "ff9600", bg2Color = "14f749",
            };
            clubs.RefreshClubIconSlots();
            Frame(2);

            var logo = (QRWSprite)slot.FindChild("Logo", true)!;
            Assert.Equal((true, "clan5", true), (slot.Visible, logo.spriteName, logo.Visible));
            foreach (bool selected in new[] { false, true })
            {
                if (selected) _menu.FindChild("SiderBar", true)!.CallFunction("SelectButton", [tab]);
                Frame(30);
                Rect icon = DrawnRect.In(tab, tab.FindChild("ButtonIcon", true)!), emblem = DrawnRect.In(tab, slot);
                Rect whole = DrawnRect.In(tab, tab);
                Assert.False(DrawnRect.Overlap(icon, emblem), $"selected {selected}: the emblem at {emblem} overlaps the icon at {icon}");
                Assert.True(emblem.xMin >= whole.xMin && emblem.xMax <= whole.xMax && emblem.yMin >= whole.yMin
                    && emblem.yMax <= whole.yMax, $"selected {selected}: the emblem at {emblem} leaves the tab at {whole}");
            }
        }
        finally
        {
            clubs.clubModel = null;
        }
    }

    // The profile tab showed the player's name alone, as a line of text where a tab shows a picture: it shows the
    // player's avatar, the name beside it and the level bar under the name, all inside the tab, none over another,
    // in the plain look and in the selected one.
    [Fact]
    public void TheProfileTabShowsTheAvatarTheNameAndTheLevelBarInsideItself()
    {
        QRWElement tab = _menu.FindChild("SiderBar", true)!.FindChild("ProfileButton", true)!;
        QRWElement bar = tab.FindChild("BarLevel", true)!;
        QRWElement[] parts =
        [
            tab.FindChild("Image1", true)!, tab.FindChild("Label1", true)!, bar.FindChild("Icon", true)!,
            bar.FindChild("ProgressBar", true)!, bar.FindChild("Label", true)!,
        ];
        Assert.False(string.IsNullOrEmpty(Assert.IsType<QRWImage>(parts[0]).Uri));
        foreach (bool selected in new[] { false, true })
        {
            if (selected) _menu.FindChild("SiderBar", true)!.CallFunction("SelectButton", [tab]);
            Frame(30);
            Rect whole = DrawnRect.In(tab, tab);
            foreach (QRWElement part in parts)
            {
                Rect at = DrawnRect.In(tab, part);
                Assert.True(part.UIGameObject!.activeInHierarchy, $"selected {selected}: {part} is hidden");
                Assert.True(at.xMin >= whole.xMin && at.xMax <= whole.xMax && at.yMin >= whole.yMin
                    && at.yMax <= whole.yMax, $"selected {selected}: {part} at {at} leaves the tab at {whole}");
            }
            // The level's badge and its number share their place, as the resource bar's do.
            foreach (QRWElement a in parts.Take(2))
            foreach (QRWElement b in parts.Where(p => p != a))
            {
                Assert.False(DrawnRect.Overlap(DrawnRect.In(tab, a), DrawnRect.In(tab, b)),
                    $"selected {selected}: {a} at {DrawnRect.In(tab, a)} overlaps {b} at {DrawnRect.In(tab, b)}");
            }
        }
    }

    [Fact]
    public void TheShippedMenuRestsOnTheHomePageWithItsTabSelected()
    {
        QRWElement home = _menu.FindChild("BattleScreen", true)!;
        QRWElement shop = _menu.FindChild("ShopScreen", true)!;

        Assert.Equal((0f, 0f, true, false), (home.X, home.Y, home.Visible, shop.Visible));
        Assert.Equal("FAD605", PagerLookTests.Hex(_menu.FindChild("BattleButton", true)!));
        Assert.Equal("2D6B96", PagerLookTests.Hex(_menu.FindChild("ShopButton", true)!));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheShippedLightWallCoversTheBackgroundWithThirtyFiveDarkGlowingTiles()
    {
        QRWElement wall = _background.FindChild("LightWall", true)!;
        var tiles = (List<QRWElement>)wall.Get("allElements")!;

        Assert.Equal(35, tiles.Count);
        Assert.All(tiles, tile =>
        {
            Assert.Equal((wall.Width / 7f, wall.Height / 5f, 0f), (tile.Width, tile.Height, tile.Opacity));
            Assert.NotNull(((Vexel.UI.UITexture)tile.Widget!).mainTexture);
        });
        Assert.Contains(wall, Zarn.UI.GameInterface.Instance.lightWalls!);
        // The distances a pulse, burst, row or column measure are world units: the interface root makes its
        // layout height 2 of them, so the top and bottom rows' centres, four tile heights apart, are that share
        // of 2 apart.
        float apart = Vexel.Vector3.Distance(tiles[0].UIGameObject!.transform.position,
            tiles[28].UIGameObject!.transform.position);
        Assert.Equal(2f * 4f * tiles[0].Height / Root.activeHeight, apart, 3);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheCountdownTrophysSparkleStaysWithinTheCountdownItDecorates()
    {
        QRWElement countdown = _menu.FindChild("CountDown", true)!;
        QRWElement trophy = countdown.FindChild("Trophy1", true)!;
        // Sparkling again as when it first appears: a sparkle of the shipped window grown to 1,280 units once
        // covered the whole home page.
        trophy.CallFunction("OnInit", [null]);
        float widest = 0f;
        bool shown = false;
        for (int frame = 0; frame < 75; frame++)
        {
            Frame();
            if (trophy.FindChild(Zarn.UI.GameInterface.GlareWindow, true) is not { } glare) continue;
            shown = true;
            widest = MathF.Max(widest, glare.Width * MathF.Abs(glare.UIGameObject!.transform.localScale.x));
        }

        Assert.True(shown, "the trophy sparkles");
        Assert.InRange(widest, trophy.Width, countdown.Width);
        Assert.Null(trophy.FindChild(Zarn.UI.GameInterface.GlareWindow, true));
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, true);
    }
}
