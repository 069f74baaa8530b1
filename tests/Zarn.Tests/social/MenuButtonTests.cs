/*
 * Registers buttons and labels with a MailManager and a SocialManager made for the test, then
 * changes mails or friends and checks which elements were refreshed. The buttons are scripted by
 * RefreshProbe, which notes the id of the button in a list that the tests compare in order. Labels
 * are checked by their text instead.
 */
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Zarn.Social;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.social;

/// <summary>The menu buttons and labels that the social and mail services keep and refresh.</summary>
public sealed class MenuButtonTests : ElementTestBase
{
    /// <summary>
    /// Names the probe class by its full name in text, so renaming or moving RefreshProbe means
    /// changing this string too.
    /// </summary>
    private const string Probe = "@" + "Zarn.Tests.social.RefreshProbe";

    /// <summary>
    /// The list is static and outlives a single test, so it is emptied before the next one begins.
    /// </summary>
    public MenuButtonTests() => RefreshProbe.Calls.Clear();

    private QRWElement Button(string id) => Open(Model<QRWContainerModel>(id, script: Probe));

    [Fact]
    public void AMailButtonIsRefreshedOnceForEachChangeOfThePendingMailsAndNotOnceDestroyed()
    {
        var mail = new MailManager();
        mail.Initialize();
        QRWElement button = Button("MailButton");
        QRWElement gone = Button("OldMailButton");
        mail.RegisterMailButton(button);
        mail.RegisterMailButton(button);
        mail.RegisterMailButton(gone);
        mail.RegisterMailButton(null);
        // Registering a mail button does not refresh it, unlike the friend button, which is
        // refreshed at once.
        Assert.Empty(RefreshProbe.Calls);

        gone.Destroy();
        var first = new MailModel { uniqueID = "a" };
        mail.RegisterNewMail(first);
        mail.RegisterNewMail(new MailModel { uniqueID = "b" });
        mail.RemoveMail(first);

        // Two mails added and one removed make three refreshes. A double registration that counted
        // twice would give six, and the destroyed button would show up under its own id.
        Assert.Equal(["MailButton", "MailButton", "MailButton"], RefreshProbe.Calls);
        Assert.Equal(["b"], mail.allPendingMail!.Select(m => m.uniqueID));
    }

    [Fact]
    public void TheFriendButtonIsRefreshedWhenItRegistersAndWhenAskedAndTheFriendLabelsShowHowManyAreFollowed()
    {
        var social = new SocialManager(new Vexel.RandomSource(1));
        social.allFriends.Add(new FriendModel("f1", null, FriendModel.OwnNetwork));
        social.allFriends.Add(new FriendModel("f2", null, FriendModel.OwnNetwork));
        var label = (QRWLabel)Open(Model<QRWLabelModel>("FriendLabel"));
        // A follower count read before the home page opened shows as soon as its button registers.
        QRWElement button = Button("FriendButton");
        social.RegisterFriendMenuButton(button);
        social.RegisterFriendLabel(label);
        Assert.Equal("following 2", label.Text);
        Assert.Equal(["FriendButton"], RefreshProbe.Calls);

        // The list is changed directly, so the button and the label follow only when a refresh is
        // asked for. The second request comes after the button is destroyed and must add no call:
        // one from registering plus one from asking makes two.
        social.allFriends.Add(new FriendModel("f3", null, FriendModel.OwnNetwork));
        social.RefreshFriendMenuButton();
        button.Destroy();
        social.RefreshFriendMenuButton();

        Assert.Equal(["FriendButton", "FriendButton"], RefreshProbe.Calls);
        Assert.Equal("following 3", label.Text);
    }
}

/// <summary>A menu button that notes each "RefreshData" it receives by its id.</summary>
[QuorScriptClass]
public static class RefreshProbe
{
    /// <summary>
    /// Each thread has its own list, and a field initializer would run for one thread only, so the
    /// property creates the list on first use.
    /// </summary>
    [ThreadStatic] private static List<string>? t_calls;

    public static List<string> Calls => t_calls ??= new();

    public static void RefreshData(QRWElement sender) => Calls.Add(sender.Id!);
}
