/*
 * Checks the dialogs, the wait window, the transaction overlay and the internet pop-up that the
 * services open through UIManager. The constructor registers small window models under the ids the
 * services ask for, which must happen before a test opens one. Tests then click the choices or
 * close the windows, and read the open screens, the fake profile's queue or the calls logged by
 * the wait window's script. That log is static and outlives a test, so it is cleared both before
 * and after.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>The generic dialogs, the wait window, the transaction overlay and the internet pop-up.</summary>
public sealed class PopupTests : ServicesTestBase
{
    private readonly FakeProfile _profile = new();

    public PopupTests()
    {
        ServiceScriptLog.Calls.Clear();
        Services.PlayerProfile = _profile;
        Register(
            Model<QRWContainerModel>(GameInterface.GenericPopupWindow, children:
            [
                LabelModel("Title", ""), LabelModel("Description", ""),
                Model<QRWButtonModel>("Choice0"), Model<QRWButtonModel>("Choice1"), Model<QRWButtonModel>("Choice2"),
            ]),
            Model<QRWContainerModel>(GameInterface.GenericWaitWindow, children:
                Model<QRWContainerModel>("WaitRoot", script: ServiceScriptLog.Name)),
            Model<QRWContainerModel>(GameInterface.TransactionInProgressWindow),
            Model<QRWContainerModel>("Shop"));
    }

    public override void Dispose()
    {
        ServiceScriptLog.Calls.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Looks up the open dialog afresh on each call, so it follows a replacement; with no dialog
    /// open it fails on the null window.
    /// </summary>
    private static QRWElement Child(string id) => UIManager.Get(GameInterface.GenericPopupWindow)!.FindChild(id, true)!;

    /// <summary>
    /// Lists the visible choices in a fixed order, so one string comparison also proves that the
    /// others are hidden.
    /// </summary>
    private static string Shown() =>
        string.Join(",", new[] { "Choice0", "Choice1", "Choice2" }.Where(id => Child(id).Visible));

    /// <summary>
    /// The single button is Choice0. One click has to do both jobs, running the callback once and
    /// closing the window.
    /// </summary>
    [Fact]
    public void AnOkDialogShowsOnlyItsFirstChoiceWhichClosesItAndRunsTheCallback()
    {
        int ok = 0;

        Services.OpenPopupOk("Saved", "All good", () => ok++);

        Assert.Equal(3, UIManager.GetScreenLayer(GameInterface.GenericPopupWindow));
        Assert.Equal(("Saved", "All good"), (((QRWLabel)Child("Title")).Text, ((QRWLabel)Child("Description")).Text));
        Assert.Equal("Choice0", Shown());
        Assert.Equal("MainMenu.OK", ((QRWButton)Child("Choice0")).Text);
        Child("Choice0").OnClick();
        Assert.Equal(1, ok);
        Assert.False(UIManager.IsOpened(GameInterface.GenericPopupWindow));
    }

    /// <summary>
    /// With two buttons Choice0 stays hidden, OK sits on Choice2 and Cancel on Choice1. Comparing
    /// the whole list of calls proves that the other callback did not run.
    /// </summary>
    [Theory]
    [InlineData("Choice2", "ok")]
    [InlineData("Choice1", "cancel")]
    public void AnOkCancelDialogShowsItsLastTwoChoicesEachRunningItsOwnCallback(string button, string ran)
    {
        var calls = new List<string>();
        Services.OpenPopupOkCancel("Quit", "Sure?", () => calls.Add("ok"), () => calls.Add("cancel"));
        Assert.Equal("Choice1,Choice2", Shown());
        Assert.Equal(("MainMenu.OK", "MainMenu.Cancel"),
            (((QRWButton)Child("Choice2")).Text, ((QRWButton)Child("Choice1")).Text));

        Child(button).OnClick();

        Assert.Equal([ran], calls);
        Assert.False(UIManager.IsOpened(GameInterface.GenericPopupWindow));
    }

    /// <summary>
    /// The dialogs share one window id, so opening the second leaves a single screen, and it is a
    /// new object rather than the first one refilled. Its click has a null callback and must still
    /// close it.
    /// </summary>
    [Fact]
    public void ADialogWithoutCallbacksStillClosesAndASecondOneReplacesTheFirst()
    {
        Services.OpenPopup2Choices("One", "", null, null, "Go", null);
        QRWContainer first = UIManager.Get(GameInterface.GenericPopupWindow)!;
        Services.OpenPopup2Choices("Two", "", null, null, "Go", "Back");

        QRWContainer second = UIManager.Get(GameInterface.GenericPopupWindow)!;
        Assert.NotSame(first, second);
        Assert.Single(UIManager.AllScreens);
        Child("Choice1").OnClick();
        Assert.Empty(UIManager.AllScreens);
    }

    /// <summary>
    /// The second request finds the pop-up already queued and adds nothing, so repeated connection
    /// failures cannot pile up copies.
    /// </summary>
    [Fact]
    public void TheInternetPopUpIsQueuedOnce()
    {
        Services.DisplayInternetRequired();
        Services.DisplayInternetRequired();

        Assert.Equal([GameInterface.InternetRequiredPopUp], _profile.Queued);
    }

    /// <summary>
    /// The text reaches the script before the time-out, and both go to WaitRoot, the window's
    /// content. The Shop screen opened beforehand must survive both the opening and the closing of
    /// the wait window.
    /// </summary>
    [Fact]
    public void TheWaitWindowIsGivenItsTextAndTimeOutAndClosesOnRequest()
    {
        UIManager.AddScreen("Shop", 3);

        QRWElement wait = Services.OpenWait("Connecting", 8f, null)!;

        Assert.Equal(2, UIManager.AllScreens.Length);
        Assert.Equal(["SetText:WaitRoot Connecting", "SetTimeout:WaitRoot 8"], ServiceScriptLog.Calls);
        Services.CloseWait();
        Assert.True(wait.IsDestroyed);
        Assert.True(UIManager.IsOpened("Shop"));
    }

    /// <summary>
    /// Shop is opened on layer 503 so that it is the screen the overlay covers: it turns invisible
    /// but stays open. The second closing call finds no overlay and must not close Shop in its
    /// place.
    /// </summary>
    [Fact]
    public void TheTransactionOverlayHidesTheLayersTopAndClosingItTwiceIsHarmless()
    {
        QRWContainer shop = UIManager.AddScreen("Shop", 503)!;

        Services.DisplayWait(true);
        Assert.Equal((true, false), (UIManager.IsOpened(GameInterface.TransactionInProgressWindow), shop.Visible));
        Services.DisplayWait(false);
        Services.DisplayWait(false);

        Assert.False(UIManager.IsOpened(GameInterface.TransactionInProgressWindow));
        Assert.True(UIManager.IsOpened("Shop"));
    }
}
