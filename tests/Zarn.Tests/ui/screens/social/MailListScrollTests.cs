using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// The mailbox's scroll area: drawn afresh while it is open, as a removed mail redraws it, the cards still stand
/// in the area from the top, not where the emptied rows left the scroll position; and a list shorter than the area
/// stays where it is drawn under a touch, so the touch lands on the button it went down on.
/// </summary>
public sealed class MailListScrollTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ScriptedInputBackend _input = new();
    private readonly OwnProfileRig _rig;

    public MailListScrollTests(ShippedContent content) => _rig = new OwnProfileRig(content, _input);

    public void Dispose() => _rig.Dispose();

    private static MailModel Local(string title) => new()
    {
        uniqueID = Guid.NewGuid().ToString(), type = MailType.DOUBLE_MONDAY, title = title, senderName = "TOVIN TEAM",
        originDate = User.Now(), issuer = MailModel.LocalIssuer,
    };

    private static List<float> CardRows(QRWElement zone) =>
        OwnProfileRig.Children(zone).Select(static c => c.GetScreenPos().y).ToList();

    [Theory]
    [InlineData(3, 1)] // still longer than the area
    [InlineData(2, 0)] // shorter than the area
    public void ARemovedMailRedrawsTheOthersInsideTheArea(int mails, int removed)
    {
        List<MailModel> all = Enumerable.Range(0, mails + 1).Select(i => Local("M" + i)).ToList();
        all.ForEach(OwnProfileRig.Mailbox.RegisterNewMail);
        _rig.OpenProfile();
        _rig.Tap(OwnProfileRig.Find(OwnProfileRig.Page, "MailButton"));
        QRWElement zone = OwnProfileRig.Find(OwnProfileRig.Holder, "MailZone");
        float top = CardRows(zone)[0];
        float holder = OwnProfileRig.Holder.GetScreenPos().y;

        OwnProfileRig.Mailbox.RemoveMail(all[removed]);
        _rig.Frames(2);

        List<float> rows = CardRows(zone);
        Assert.Equal(mails, rows.Count);
        Assert.InRange(rows[0], top - 1f, top + 1f);
        // Every card's centre within the page's band of the screen.
        Assert.All(rows, y => Assert.InRange(y, holder - 220f, holder + 220f));
    }

    [Fact]
    public void ATouchOnTheReplyOfTheOnlyCardOpensTheComposerAndTheCardStaysInPlace()
    {
        var mail = new MailModel
        {
            uniqueID = Guid.NewGuid().ToString(), senderName = "Mira", body = "Rematch?", title = "PRIVATE MESSAGE",
            type = MailType.PRIVATE_MESSAGE, originDate = User.NowUniversal(),
        };
        Assert.True(OwnProfileRig.Mailbox.ReceiveNotification(MailManager.MailKind, "p-mira", MailJson.Write(mail)));
        _rig.OpenProfile();
        _rig.Tap(OwnProfileRig.Find(OwnProfileRig.Page, "MailButton"));
        QRWElement reply = OwnProfileRig.Find(OwnProfileRig.Holder, "ReplyButton");
        Vector3 at = reply.GetScreenPos();

        _input.Press(new Vector2(at.x, at.y));
        _rig.Frames(3);
        _input.Release();
        _rig.Frames(3);

        Assert.Equal(at.y, reply.GetScreenPos().y, 0.5f);
        Assert.NotNull(UIManager.Get(UI_Main_PrivateMessage_ChestAreFull1.Window));
    }
}
