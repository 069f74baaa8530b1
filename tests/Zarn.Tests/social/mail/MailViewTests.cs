using Framework.QuorWin;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.ui.services;
using static Zarn.Tests.ui.services.PieceWindows;

namespace Zarn.Tests.social.mail;

/// <summary>What the mailbox shows: the badge of the menu's profile button, the cards, and a player's texts.</summary>
public sealed class MailViewTests : ServicesTestBase
{
    private readonly MailManager _mailbox = new();

    public MailViewTests()
    {
        Register(Piece("LittleNotification", 40f, 40f, null, LabelModel("NotificationLabel", "")),
            Piece(MailManager.MailCardWindow, 400f, 80f));
        _mailbox.Initialize();
        PenaltyNotifications.SystemIdentity = "zarn-system";
    }

    private static MailModel Mail(string id, DateTime origin, string? group = null) =>
        new() { uniqueID = id, originDate = origin, playerGroupID = group, issuer = MailModel.LocalIssuer };

    [Fact]
    public void TheProfileButtonsBadgeShowsThePendingCountAndGoesAtZero()
    {
        QRWContainer window = Window(Model<QRWContainerModel>("ProfileButton", width: 120f, height: 120f,
            script: "@" + typeof(UI_Main_BattleScreen_CanvasTest_OptionButtonContainer_Profile).FullName));
        QRWElement button = window.FindChild("ProfileButton", true)!;
        UI_Main_BattleScreen_CanvasTest_OptionButtonContainer_Profile.OnInit(button);
        Assert.Null(button.FindChild("LittleNotification", true));

        MailModel[] mails = [Mail("a", default), Mail("b", default), Mail("c", default)];
        foreach (MailModel mail in mails) _mailbox.RegisterNewMail(mail);

        QRWElement badge = button.FindChild("LittleNotification", true)!;
        Assert.Equal("3", ((QRWLabel)badge.FindChild("NotificationLabel", true)!).Text);
        foreach (MailModel mail in mails) _mailbox.RemoveMail(mail);
        Assert.True(badge.IsDestroyed);
    }

    [Fact]
    public void CardsAreDrawnNewestFirstWithEqualDatesInEntryOrderAndUnreadyInvitationsLeftOut()
    {
        var ten = new DateTime(2026, 3, 1, 10, 0, 0);
        foreach (MailModel mail in new[]
                 {
                     Mail("a", ten), Mail("b", ten.AddHours(1)), Mail("c", ten),
                     Mail("invite", ten.AddHours(2), group: "club-9"), Mail("d", ten.AddHours(1)),
                 })
        {
            _mailbox.allPendingMail!.Add(mail);
        }
        QRWContainer area = Window(Model<QRWContainerModel>("MailZone", width: 400f, height: 600f));
        var zone = (QRWContainer)area.FindChild("MailZone", true)!;

        _mailbox.DrawAllMail(zone);

        Assert.Equal(["b", "d", "a", "c"],
            zone.Children.Where(static c => !c.IsDestroyed).Select(static c => ((MailModel)c.DataContext!).uniqueID));
    }

    [Fact]
    public void APlayersTextsShowAsTypedAndTheGamesOwnKeepTheirMarkUp()
    {
        QRWContainer window = Window(LabelModel("Sender", ""), LabelModel("Title", ""));
        var sender = (QRWLabel)window.FindChild("Sender", true)!;
        var title = (QRWLabel)window.FindChild("Title", true)!;
        const string hostile = "[FF0000]MainMenu.Collect[-] {0}";

        new MailModel { senderName = hostile, issuer = "p-42" }.ShowSenderName(sender);
        new MailModel { title = "[00FF00]GIFT[-]", issuer = MailModel.LocalIssuer }.ShowTitle(title);

        Assert.NotEmpty(sender.labelsComponent);
        Assert.All(sender.labelsComponent, static widget =>
        {
            // What the widget draws: every character as typed, in no colour of the text's own.
            List<Vexel.UI.UITextSpan> spans = Vexel.UI.UIMarkup.Parse(widget.text, out bool tagged);
            Assert.Equal(hostile, string.Concat(spans.Select(static s => s.Text)));
            Assert.False(tagged);
            Assert.All(spans, static s => Assert.Null(s.Color));
        });
        Assert.All(title.labelsComponent, static widget => Assert.True(widget.supportEncoding));
    }
}
