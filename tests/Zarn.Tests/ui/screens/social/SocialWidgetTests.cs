using Framework.Localization;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.social;

/// <summary>The avatar menu and its buttons, and the translate button's flag and toggle.</summary>
public sealed class SocialWidgetTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly FeedScreenRig _rig;

    public SocialWidgetTests(ShippedContent content) => _rig = new FeedScreenRig(content);

    public void Dispose() => _rig.Dispose();

    private List<QRWElement> AvatarButtons()
    {
        QRWContainer menu = _rig.Open("AvatarMenu", null, 101);
        _rig.Seconds(1f);
        return FeedScreenRig.Descendants(FeedScreenRig.Find(menu, "ScrollArea"))
            .Where(e => e.DataContext is UnitModel && e.Parent?.DataContext is not UnitModel).ToList();
    }

    [Fact]
    public void TheMenuListsTheAvailableUnitsInTheCollectionsOrderLockedOnesGreyAtHalfOpacity()
    {
        List<QRWElement> buttons = AvatarButtons();

        // The list builds its first rows at once and the others as it scrolls.
        List<string> available = User.Instance!.allUnits.Where(p => p.Value.data.available)
            .Select(p => p.Key).Order(StringComparer.Ordinal).ToList();
        Assert.NotEmpty(buttons);
        Assert.Equal(available.Take(buttons.Count), buttons.Select(b => ((UnitModel)b.DataContext!).refID));
        foreach (QRWElement button in buttons)
        {
            var unit = (UnitModel)button.DataContext!;
            QRWElement icon = FeedScreenRig.Find(button, "Icon");
            Assert.Equal((unit.data.portraitURI, unit.unlocked ? 1f : 0.5f),
                (((QRWImage)icon).Uri, icon.Widget!.alpha));
        }
        Assert.Contains(buttons, b => !((UnitModel)b.DataContext!).unlocked);
    }

    [Fact]
    public void TappingALockedUnitChangesNothingAndAnUnlockedOneBecomesTheAvatarAndClosesTheMenu()
    {
        User player = User.Instance!;
        string? before = player.avatarID;
        List<QRWElement> buttons = AvatarButtons();
        UnitModel unlocked = player.allUnits.Values.First(u => u.data.available && u.unlocked && u.refID != before);

        _rig.Tap(buttons.First(b => !((UnitModel)b.DataContext!).unlocked));
        Assert.Equal(before, player.avatarID);
        Assert.NotNull(UIManager.Get("AvatarMenu"));

        _rig.Tap(buttons.Single(b => b.DataContext == unlocked));
        _rig.Frames(2);
        Assert.Equal(unlocked.refID, player.avatarID);
        Assert.Null(UIManager.Get("AvatarMenu"));
    }

    [Theory]
    [InlineData("FR", "fr")]
    [InlineData("EN", "en")]
    public void TheTranslateButtonShowsTheFlagOfTheInterfaceLanguage(string language, string flag)
    {
        LocalizationManager.Instance.SetLanguage(language);
        var post = new ChatMessageModel { type = ChatMessageType.NEWS_FEED_MESSAGE, message = "Hola", id = "p" };

        QRWContainer card = _rig.Open("NewsFeedFriendMessage", post, 5);

        var sprite = (QRWSprite)FeedScreenRig.Find(card, "RightPart/TranslateButton/FlagTranslation");
        Assert.Equal((flag, Zarn.UI.GameInterface.FlagsAtlas), (sprite.SpriteComponent!.spriteName, sprite.AtlasName));
    }

    [Fact]
    public void TheTranslateButtonTogglesAKnownTranslationOfItsPost()
    {
        var post = new ChatMessageModel
        {
            type = ChatMessageType.NEWS_FEED_MESSAGE, message = "Hola", id = "p", translatedText = "Hello",
        };
        QRWContainer card = _rig.Open("NewsFeedFriendMessage", post, 5);
        QRWElement button = FeedScreenRig.Find(card, "RightPart/TranslateButton");

        _rig.Tap(button);
        Assert.Equal("Hello", FeedScreenRig.Text(FeedScreenRig.Find(card, "Text")));
        _rig.Tap(button);
        Assert.Equal("Hola", FeedScreenRig.Text(FeedScreenRig.Find(card, "Text")));
    }
}
