using System.Text.Json.Nodes;
using Framework.QuorScript;
using QuorData;
using Zarn.App;
using Zarn.ContentBuilder;
using Zarn.ContentBuilder.Atlas;

namespace Zarn.Tests.content_build;

/// <summary>
/// The rules every shipped layout keeps: a window id lives in one layout file of the shell's list (a later file
/// would silently replace an earlier window), every script a layout names is a precompiled script class, and
/// every sprite it names is drawn by its atlas (an unknown name draws nothing where art was meant).
/// </summary>
public sealed class ShippedWindowRulesTests
{
    // The price widget is specified in two layouts; the later one wins, as for any window.
    private static readonly HashSet<string> TwiceByDesign = ["PriceCoins"];

    private static readonly string UiSources =
        Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "src", "UI");

    [Fact]
    public void NoWindowIdIsInTwoShippedLayouts()
    {
        var layouts = Main.LayoutFiles.Select(file => (file, WindowIds(Source(file)))).ToList();

        Assert.Empty(WindowsInTwoLayouts(layouts));
    }

    // The game's and the framework's debug layouts register only when their screens open, and both have a window
    // "DebugMenu" by design: whichever registered last provides it. No other id may be in two layouts.
    [Fact]
    public void TheDebugLayoutsLoadAfterStartUpAndShareTheirMenuOnly()
    {
        string[] debug = ["UI/Debug", "UI/DebugCorvant"];
        Assert.True(File.Exists(SourcePath(debug[0])));
        Assert.Empty(debug.Intersect(Main.LayoutFiles));
        string[] shipped = debug.Where(file => File.Exists(SourcePath(file))).ToArray();

        var layouts = Main.LayoutFiles.Concat(shipped).Select(file => (file, WindowIds(Source(file)))).ToList();

        Assert.Equal(shipped.Length == 2 ? ["DebugMenu: UI/Debug, UI/DebugCorvant"] : [], WindowsInTwoLayouts(layouts));
    }

    public static TheoryData<string[], string[], string[]> Overlaps() => new()
    {
        { ["MainMenu", "Glare"], ["ShopScreen"], [] },
        { ["MainMenu", "ShopScreen"], ["ShopScreen"], ["ShopScreen: UI/A, UI/B"] },
        { ["PriceCoins"], ["PriceCoins", "Glare"], [] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void AWindowInTwoLayoutsIsFound(string[] first, string[] second, string[] expected)
    {
        Assert.Equal(expected, WindowsInTwoLayouts([("UI/A", first), ("UI/B", second)]));
    }

    [Fact]
    public void EveryScriptOfAShippedLayoutIsAScriptClass()
    {
        var classes = new NativeScriptClasses();
        var scripts = Directory.EnumerateFiles(UiSources, "*.json")
            .Where(path => !path.EndsWith(".atlas.json", StringComparison.Ordinal))
            .SelectMany(path => Scripts(JsonNode.Parse(File.ReadAllText(path))!)).Distinct().ToList();

        Assert.NotEmpty(scripts);
        var unknown = scripts.Where(s => !s.StartsWith('@') || classes.Find(s[1..]) == null).ToList();
        Assert.True(unknown.Count == 0, "Scripts naming no script class:\n" + string.Join("\n", unknown));
    }

    [Fact]
    public void EverySpriteAShippedLayoutNamesIsInItsAtlasSource()
    {
        var missing = Layouts().SelectMany(layout => Sprites(layout.Node)
                .Where(s => Atlas(s.Atlas)?.Any(sprite => sprite.Name == s.Sprite) != true)
                .Select(s => $"{layout.File}: {s.Id} names {s.Atlas}/{s.Sprite}"))
            .Distinct().ToList();

        Assert.True(missing.Count == 0, "Sprites no atlas source draws:\n" + string.Join("\n", missing));
    }

    // A trophy count beside a coin read as coins: every trophy icon draws the trophy.
    [Fact]
    public void EveryTrophyIconOfAShippedLayoutDrawsTheTrophy()
    {
        var icons = Layouts().SelectMany(layout => Sprites(layout.Node)
            .Where(s => s.Id?.StartsWith("TrophyIcon", StringComparison.Ordinal) == true)
            .Select(s => (layout.File, s.Id, s.Atlas + "/" + s.Sprite))).ToList();

        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.Equal("UI/Atlases/MainMenu/TrophyIcon", icon.Item3));
    }

    // A reward line or a count beside a flat square reads as nothing: the chest screens' coins, diamonds and cards
    // draw their icons, the currencies in their own colours.
    [Theory]
    [InlineData("Chests", "ChestInfos", "CoinIcon", "Coin")]
    [InlineData("Chests", "ChestInfos", "CardIcon", "Card")]
    [InlineData("Widgets", "ChestQuickDefinition", "CoinIcon", "Coin")]
    [InlineData("Main", "MiniChestInfos", "CardSprite", "Card")]
    [InlineData("Main", "MiniChestItemGold", "Icon", "Coin")]
    [InlineData("Main", "MiniChestItemDiamond", "Icon", "Gem")]
    [InlineData("Main", "ChestItemCard", "CardSprite", "Card")]
    [InlineData("Resources", "GaranteedCards", "CardSprite", "Card")]
    [InlineData("Resources", "CardProbability", "CardSprite", "Card")]
    public void TheChestScreensCoinsDiamondsAndCardsDrawTheirIcons(string file, string window, string id, string icon)
    {
        JsonNode sprite = Find(Source("UI/" + file)["windows"]!.AsArray().Single(w => (string)w!["Id"]! == window)!,
            id)!;

        Assert.Equal("UI/Atlases/Common/" + icon, (string)sprite["AtlasName"]! + "/" + (string)sprite["spriteName"]!);
        AtlasSpriteSource art = Atlas("UI/Atlases/Common")!.Single(s => s.Name == icon);
        Assert.True(art.Shape != "rect" || art.Marks is { Count: > 0 }, icon + " is drawn, not a flat square");
        if (icon != "Card") Assert.Null(sprite["Color"]);
    }

    // A flat square where a card, an icon or an empty emblem slot was meant reads as nothing: the deal's confirm
    // pop-up and the chat's card request show a card, the edit marks a pencil, the official news its loudspeaker,
    // the chest countdown a trophy and an emblem slot without a club its own shape.
    [Theory]
    [InlineData("Resources", "ConfirmBuyDirectCard", "CardSprite", "UI/Atlases/Common/Card")]
    [InlineData("ClubChat", "ChatClubRequestDonation", "CardSprite", "UI/Atlases/Common/Card")]
    [InlineData("Club", "ClubCreate", "NameEditIcon", "UI/Atlases/MainMenu/EditIcon")]
    [InlineData("Club", "ClubCreate", "DescriptionEditIcon", "UI/Atlases/MainMenu/EditIcon")]
    [InlineData("ClubChat", "ClubGeneralMessage", "DescriptionEditIcon", "UI/Atlases/MainMenu/EditIcon")]
    [InlineData("PlayerInfos", "PrivateMessage", "DescriptionEditIcon", "UI/Atlases/MainMenu/EditIcon")]
    [InlineData("NewsFeed", "DeveloperNews", "Icon1", "UI/Atlases/MainMenu/NewsIcon")]
    [InlineData("NewsFeed", "DeveloperNewsVideo", "Icon1", "UI/Atlases/MainMenu/NewsIcon")]
    [InlineData("Main", "BattleScreen", "Trophy1", "UI/Atlases/MainMenu/TrophyIcon")]
    [InlineData("Main", "ClubIcon", "Background1", "UI/Atlases/Club/clanEmpty")]
    [InlineData("Profiles", "VideoPreview", "Play", "UI/Atlases/Common/PlayButton")]
    [InlineData("Profiles", "FriendToInvite", "TickBox", "UI/Atlases/Common/TickBox")]
    [InlineData("Profiles", "FriendToInvite", "TickImage", "UI/Atlases/Common/Tick")]
    [InlineData("Main", "FreeChestLater", "Tick", "UI/Atlases/Common/Tick")]
    [InlineData("Main", "PhotoMode", "Joystick", "UI/Atlases/Common/Knob")]
    [InlineData("Main", "PhotoMode", "HeightJoystick", "UI/Atlases/Common/Knob")]
    [InlineData("Main", "TeamScoreCard", "LevelCotnainer", "UI/Atlases/Common/LevelBadge")]
    [InlineData("Resources", "BarLevel", "Icon", "UI/Atlases/Common/LevelBadge")]
    [InlineData("Offers", "BuyDirectCard", "Tick", "UI/Atlases/Common/Tick")]
    [InlineData("Offers", "DailyDealGift", "Tick", "UI/Atlases/Common/Tick")]
    [InlineData("NewsFeed", "NewsFeedLoadingMessage", "ProfileContainer", "UI/Atlases/Common/AvatarSilhouette")]
    public void CardsIconsAndEmptySlotsDrawTheirArt(string file, string window, string id, string art)
    {
        JsonNode sprite = Find(Source("UI/" + file)["windows"]!.AsArray().Single(w => (string)w!["Id"]! == window)!,
            id)!;
        string atlas = (string)sprite["AtlasName"]!, name = (string)sprite["spriteName"]!;

        Assert.Equal(art, atlas + "/" + name);
        AtlasSpriteSource drawn = Atlas(atlas)!.Single(s => s.Name == name);
        Assert.True(drawn.Shape != "rect" || drawn.Marks is { Count: > 0 }, name + " is drawn, not a flat square");
    }

    // The coin and the gem were plain discs told apart by their colour alone: the coin is a disc with a face and
    // a slot, the gem a cut outline with no disc in it.
    [Fact]
    public void TheCoinAndTheGemAreDrawnEachInItsOwnShape()
    {
        IReadOnlyList<AtlasSpriteSource> common = Atlas("UI/Atlases/Common")!;
        AtlasSpriteSource coin = common.Single(s => s.Name == "Coin"), gem = common.Single(s => s.Name == "Gem");

        Assert.All((AtlasSpriteSource[])[coin, gem],
            art => Assert.True(art.Marks is { Count: >= 2 }, art.Name + " is drawn, not a plain disc"));
        Assert.Equal("circle", coin.Shape);
        Assert.NotEqual("circle", gem.Shape);
        Assert.All(gem.Marks!, mark => Assert.Equal("polygon", mark.Shape));
    }

    // The leaderboards open over the menu's lit sponsor wall: a backdrop that let a tenth of it through showed a
    // lit tile as a stray mark between the type tabs.
    [Fact]
    public void TheLeaderboardsBackdropHidesTheWallBehindIt()
    {
        JsonNode backdrop = Find(Source("UI/Main")["windows"]!.AsArray().Single(w => (string)w!["Id"]! == "Leaderboards")!,
            "Backdrop")!;

        Assert.Equal(1.0, (double?)backdrop["Opacity"] ?? 1.0);
        Assert.Equal("13243D", (string?)backdrop["Color"]);
    }

    // A label's written text is a key of the text tables: a phrase written in the layout showed in English under
    // every language, and a missing key showed the key itself. Texts without a word (counts, signs), the game's
    // name and the close and info glyphs read the same in every language; the production windows open only in a
    // build with cheats, for the developers.
    [Fact]
    public void EveryLabelAShippedLayoutShowsReadsFromEveryTextTable()
    {
        var tables = Directory.GetDirectories(Path.Combine(Path.GetDirectoryName(UiSources)!, "Localization"))
            .Select(dir => (Language: Path.GetFileName(dir), Keys: TextKeys(Path.Combine(dir, "Texts.json"))))
            .ToList();
        Assert.Contains(tables, table => table.Language == "FR");

        var written = Main.LayoutFiles.Concat(["UI/StartScreen", "UI/BattleHud"])
            .SelectMany(file => Source(file)["windows"]!.AsArray()
                .Where(window => !DeveloperWindows.Contains((string)window!["Id"]!))
                .SelectMany(window => Elements(window).Where(e => e["Text"] is JsonValue)
                    .Select(e => (Where: $"{file}: {(string)window!["Id"]!}/{(string?)e["Id"]}",
                        Text: (string)e["Text"]!))))
            .Where(label => !ReadsTheSameInEveryLanguage(label.Text))
            .SelectMany(label => tables.Where(table => !table.Keys.Contains(label.Text))
                .Select(table => $"{label.Where} shows \"{label.Text}\", not a key of {table.Language}"))
            .ToList();

        Assert.True(written.Count == 0, "Texts not from the tables:\n" + string.Join("\n", written));
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("0/50", true)]
    [InlineData("0.0s", true)]
    [InlineData("x2", true)]
    [InlineData("ZARN", true)]
    [InlineData("X", true)]
    [InlineData("FRIEND CODE", false)]
    [InlineData("Add your video channel", false)]
    [InlineData("1V1", false)]
    [InlineData("Cnt", false)]
    public void OnlyTextsWithoutAWordSkipTheTables(string text, bool same)
    {
        Assert.Equal(same, ReadsTheSameInEveryLanguage(text));
    }

    // The profile's video channel and the friend code's caption were written in the layout in English.
    [Theory]
    [InlineData("PlayerInfos", "PlayerInfosStats", "VideoChannelLabel", "Add your video channel",
        "Ajoute ta chaîne vidéo")]
    [InlineData("PlayerInfos", "PlayerInfosStats", "FriendCodeCaption", "FRIEND CODE", "CODE AMI")]
    [InlineData("Profiles", "FriendsList", "CodeCaption", "ADD A FRIEND BY CODE", "AJOUTER UN AMI PAR CODE")]
    public void TheProfilesWrittenCaptionsReadTheirRows(string file, string window, string id, string english,
        string french)
    {
        string key = (string)Find(Source("UI/" + file)["windows"]!.AsArray().Single(w => (string)w!["Id"]! == window)!,
            id)!["Text"]!;
        string tables = Path.Combine(Path.GetDirectoryName(UiSources)!, "Localization");

        Assert.Equal(english, TextRow(Path.Combine(tables, "EN", "Texts.json"), key));
        Assert.Equal(french, TextRow(Path.Combine(tables, "FR", "Texts.json"), key));
    }

    // The names and texts the screens' scripts look up: the help pop-ups' rows, the statistic rows of the unit
    // screen and the profiles, the unit's type and rarity and the options' switches showed in English under every
    // language, and a weapon's name showed its identifier.
    public static TheoryData<string> ScriptTexts()
    {
        // A text several scripts look up is one case.
        var texts = new SortedSet<string>(StringComparer.Ordinal);
        IEnumerable<(string Title, string Text)>[] help =
        [
            Zarn.Screens.UI_Widgets_UnitRoleInfos_Container1.Entries,
            Zarn.Screens.UI_Widgets_FindNewUnitsInfos_Container1.Entries,
            Zarn.Screens.UI_Widgets_JokerInfos_Container1.Entries,
            Zarn.Screens.UI_Widgets_MissionInfos_Container1.Entries,
            Zarn.Screens.UI_Widgets_HowToUpgradeInfos_Container1.Entries,
            Zarn.Screens.UI_Widgets_ArenaRewardChestCycleInfos_Container1.Entries,
            Zarn.Screens.UI_Widgets_BarLevelInfos_Container1.Entries,
        ];
        foreach (var (title, text) in help.SelectMany(entries => entries))
        {
            texts.Add(title);
            texts.Add(text);
        }
        foreach (string bar in (string[])["Ammo", "Reload Time", "Fire rate",
                     "BulletsPer Shot", "ExplosivesPer Shot", "Damages", "Push", "Heal", "Ability cooldown",
                     "Duration", "Effect Zone", "Health Recovery", "Range", "Distance", "Special",
                     "Reveal invisible units", "Victories", "Cards Found", "Highest Trophies", "Time Played",
                     "Time Played ", "Chest Opened", "Donations", Zarn.Screens.OptionSwitch.On,
                     Zarn.Screens.OptionSwitch.Off])
            texts.Add(bar);
        foreach (string key in Zarn.Screens.UnitStatTexts.All) texts.Add(key);
        // The unit screen's type, rarity and strength, and its weapon's name; the chest screens' rarities.
        foreach (UnitType type in Enum.GetValues<UnitType>().Where(t => t != UnitType.NONE))
        {
            texts.Add(type.ToString());
            texts.Add(type.ToString().ToLowerInvariant());
        }
        foreach (Rarity rarity in Enum.GetValues<Rarity>())
        {
            texts.Add(rarity.ToString().ToLowerInvariant());
            texts.Add(rarity.ToString());
        }
        // The cards' role line names each role a unit record gives; SUPPORT had no row.
        string units = Path.Combine(Path.GetDirectoryName(UiSources)!, "Data", "UnitData.json");
        foreach (string role in Elements(JsonNode.Parse(File.ReadAllText(units)))
                     .Select(e => (string?)e["preferedAIMode"]).OfType<string>().Distinct())
            texts.Add(role);
        // The texts with a number or a name in them: the level, a bunker's attack line and the duel bubbles.
        texts.Add(Zarn.Screens.ScreenTexts.Level);
        texts.Add(Zarn.Battle.ObjectiveItem.AttackedKey);
        texts.Add(Zarn.Screens.UI_Main_PlayerLevelUp_Container1.ScoreKey);
        // The battle HUD's button captions.
        foreach (string caption in (string[])["RELOAD", "FIRE", "AUTO", "VIEW"]) texts.Add(caption);
        foreach (string key in (string[])[Zarn.Screens.UI_GameChat_ChatMessageDuel_MessageBox.WaitingKey,
                     Zarn.Screens.UI_GameChat_ChatMessageDuel_MessageBox.WaitingForResponseKey,
                     Zarn.Screens.UI_GameChat_ChatMessageDuel_MessageBox.LookingForBattleKey,
                     Zarn.Screens.UI_GameChat_ChatMessageDuel_MessageBox.ChallengesYouKey])
            texts.Add(key);
        string classes = Path.Combine(Path.GetDirectoryName(UiSources)!, "battle", "UnitClassData.json");
        foreach (string weapon in Elements(JsonNode.Parse(File.ReadAllText(classes)))
                     .Select(e => (string?)e["weapon"]).OfType<string>().Distinct())
            texts.Add(weapon);
        return new TheoryData<string>(texts);
    }

    [Theory]
    [MemberData(nameof(ScriptTexts))]
    public void EveryTextAScreenScriptLooksUpIsARowOfEveryTable(string text)
    {
        string tables = Path.Combine(Path.GetDirectoryName(UiSources)!, "Localization");
        string english = TextRow(Path.Combine(tables, "EN", "Texts.json"), text)!;
        string? french = TextRow(Path.Combine(tables, "FR", "Texts.json"), text);

        Assert.False(string.IsNullOrWhiteSpace(english), text + " has no English row");
        Assert.False(string.IsNullOrWhiteSpace(french), text + " has no French row");
    }

    // The window draws the codepoints 32 to 255 and a '?' for any other: the second table's typographic
    // apostrophes and its "oe" ligature showed as question marks.
    [Fact]
    public void EveryRowOfEveryTextTableHasGlyphsInTheWindowsFonts()
    {
        var undrawn = Directory.GetDirectories(Path.Combine(Path.GetDirectoryName(UiSources)!, "Localization"))
            .SelectMany(dir => JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "Texts.json")))!["records"]![0]!
                ["Values"]!.AsObject().Select(p => (Where: Path.GetFileName(dir) + " " + p.Key, Row: (string)p.Value!)))
            .Where(row => row.Row.Any(c => c is not '\n' and (< ' ' or > '\u00FF')))
            .Select(row => $"{row.Where}: \"{row.Row}\"")
            .ToList();

        Assert.True(undrawn.Count == 0, "Rows the window cannot draw:\n" + string.Join("\n", undrawn));
    }

    private static readonly HashSet<string> DeveloperWindows = ["Production", "UnitGenerator", "Cheat"];

    // The game's name, the publisher's mark and the close, info and font-sample glyphs.
    private static readonly HashSet<string> Names = ["Zarn", "ZARN", "QuorBel", "X", "i", "Aa"];

    private static bool ReadsTheSameInEveryLanguage(string text) =>
        !text.Any(char.IsLetter) || Names.Contains(text)
        || System.Text.RegularExpressions.Regex.IsMatch(text, @"^x?[0-9.,:%+\-/ ]+[a-z]?$");

    private static HashSet<string> TextKeys(string table) =>
        JsonNode.Parse(File.ReadAllText(table))!["records"]![0]!["Values"]!.AsObject().Select(p => p.Key).ToHashSet();

    private static string? TextRow(string table, string key) =>
        (string?)JsonNode.Parse(File.ReadAllText(table))!["records"]![0]!["Values"]![key];

    // The unit screens' weapon and power pictures were one flat square or disc per unit: every weapon and every
    // power is drawn, each its own.
    [Theory]
    [InlineData("UI/Atlases/Weapons")]
    [InlineData("UI/Atlases/Powers")]
    public void EveryWeaponAndPowerPictureIsDrawnAndNoTwoAlike(string atlas)
    {
        IReadOnlyList<AtlasSpriteSource> weapons = Atlas(atlas)!;

        Assert.All(weapons, w => Assert.True(w.Marks is { Count: >= 1 }, w.Name + " is drawn, not a flat shape"));
        Assert.Equal(weapons.Count, weapons.Select(w => string.Join(";", w.Marks!.Select(m =>
            m.Shape + m.Color + string.Join(",", m.Box ?? m.Points!)))).Distinct().Count());
    }

    // A reference shows its window's content without its own scale: a scale written on it drew that content at
    // full size over its neighbours. A scaled holder around the reference is how a layout shrinks it.
    [Fact]
    public void NoReferenceOfAShippedLayoutCarriesAScale()
    {
        var scaled = Layouts().SelectMany(layout => Elements(layout.Node)
                .Where(e => (string?)e["kind"] == "Reference" && (e["XScale"] != null || e["YScale"] != null))
                .Select(e => $"{layout.File}: {(string?)e["Id"]}"))
            .ToList();

        Assert.True(scaled.Count == 0, "References with a scale:\n" + string.Join("\n", scaled));
    }

    private static IEnumerable<JsonObject> Elements(JsonNode? node)
    {
        if (node is JsonObject element)
        {
            yield return element;
            foreach (var (_, child) in element)
            foreach (JsonObject nested in Elements(child)) yield return nested;
        }
        else if (node is JsonArray list)
        {
            foreach (JsonNode? child in list)
            foreach (JsonObject nested in Elements(child)) yield return nested;
        }
    }

    // The sweep's glint and the menus' particles are added to what lies behind them, from sprites that fade out
    // at their edges: a flat opaque sprite showed a white block sweeping a button and hard discs turning black.
    [Theory]
    [InlineData("Widgets", "Highlight", "HighlightSprite")]
    [InlineData("Widgets", "Particle", "Sprite1")]
    public void GlowsAreAdditiveSpritesThatFadeAtTheirEdges(string file, string window, string element)
    {
        JsonNode sprite = Find(Source("UI/" + file)["windows"]!.AsArray().Single(w => (string)w!["Id"]! == window)!,
            element)!;

        AtlasSpriteSource art = Atlas((string)sprite["AtlasName"]!)!.Single(s => s.Name == (string)sprite["spriteName"]!);
        Assert.True(art.Additive, window + "'s " + art.Name + " is drawn added to what lies behind it");
        Assert.True(art.Fade > 0, art.Name + " fades out at its edge");
    }

    internal static JsonNode? Find(JsonNode node, string id) =>
        (string?)node["Id"] == id ? node
        : node["Children"]?.AsArray().Select(child => Find(child!, id)).FirstOrDefault(found => found != null);

    internal static IEnumerable<(string File, JsonNode Node)> Layouts() =>
        Directory.EnumerateFiles(UiSources, "*.json")
            .Where(path => !path.EndsWith(".atlas.json", StringComparison.Ordinal))
            .Select(path => (Path.GetFileName(path), JsonNode.Parse(File.ReadAllText(path))!));

    private static readonly Dictionary<string, IReadOnlyList<AtlasSpriteSource>?> Atlases = new();

    // The atlas source behind an asset path ("UI/Atlases/Common" is content/src/UI/Atlases/Common.atlas.json).
    internal static IReadOnlyList<AtlasSpriteSource>? Atlas(string path)
    {
        lock (Atlases)
        {
            if (Atlases.TryGetValue(path, out var known)) return known;
            string file = Path.Combine(Path.GetDirectoryName(UiSources)!, path + ".atlas.json");
            var errors = new List<BuildError>();
            return Atlases[path] = File.Exists(file) ? AtlasSource.Read(File.ReadAllBytes(file), file, errors)?.Sprites
                : null;
        }
    }

    private static IEnumerable<(string? Id, string Atlas, string Sprite)> Sprites(JsonNode? node)
    {
        if (node is JsonObject element)
        {
            if (element["AtlasName"] is JsonValue atlas && element["spriteName"] is JsonValue sprite)
            {
                yield return ((string?)element["Id"], (string)atlas!, (string)sprite!);
            }
            foreach (var (_, child) in element)
            foreach (var nested in Sprites(child)) yield return nested;
        }
        else if (node is JsonArray list)
        {
            foreach (JsonNode? child in list)
            foreach (var nested in Sprites(child)) yield return nested;
        }
    }

    internal static JsonNode Source(string layoutFile) => JsonNode.Parse(File.ReadAllText(SourcePath(layoutFile)))!;

    private static string SourcePath(string layoutFile) =>
        Path.Combine(UiSources, Path.GetFileName(layoutFile) + ".json");

    internal static string[] WindowIds(JsonNode layout) =>
        layout["windows"]!.AsArray().Select(w => (string)w!["Id"]!).ToArray();

    private static List<string> WindowsInTwoLayouts(IEnumerable<(string File, string[] Ids)> layouts) =>
        layouts.SelectMany(l => l.Ids.Distinct().Select(id => (id, l.File)))
            .GroupBy(pair => pair.id)
            .Where(g => g.Count() > 1 && !TwiceByDesign.Contains(g.Key))
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(p => p.File)))
            .ToList();

    private static IEnumerable<string> Scripts(JsonNode? node)
    {
        if (node is JsonObject element)
        {
            if (element["Script"] is JsonValue script) yield return (string)script!;
            foreach (var (_, child) in element)
            foreach (string nested in Scripts(child)) yield return nested;
        }
        else if (node is JsonArray list)
        {
            foreach (JsonNode? child in list)
            foreach (string nested in Scripts(child)) yield return nested;
        }
    }
}
