using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Social;

// The badges that count the pending mails, the mailbox view, and the cards it draws.
public sealed partial class MailManager
{
    public const string RefreshData = "RefreshData";
    public const string MailCardWindow = "MailCard";

    private readonly List<QRWElement> _mailButtons = new();
    private QRWElement? _mailMenu;

    /// <summary>Keeps the element (once); its screen function "RefreshData" shows the mail badge.</summary>
    public void RegisterMailButton(QRWElement? element)
    {
        if (element != null && !_mailButtons.Contains(element)) _mailButtons.Add(element);
    }

    public void RegisterMailMenu(QRWElement? element) => _mailMenu = element;

    /// <summary>Refreshes every live badge element; the missing and destroyed ones are dropped after the pass.
    /// </summary>
    public void RefreshMailbutton()
    {
        foreach (QRWElement button in _mailButtons.ToArray())
        {
            if (!button.IsDestroyed) button.CallFunction(RefreshData, []);
        }
        _mailButtons.RemoveAll(static button => button.IsDestroyed);
    }

    public void RefreshMailMenu()
    {
        if (_mailMenu is { IsDestroyed: false } menu) menu.CallFunction(RefreshData, []);
    }

    /// <summary>
    /// Fills the area with one "MailCard" per displayable mail, newest first; mails of one date keep the order
    /// they entered in.
    /// </summary>
    public void DrawAllMail(QRWElement? area)
    {
        UIUtils.ClearContainer(area);
        // A stable sort on the local reading: received and restored mails hold universal time, new ones local.
        List<object> shown = Pending
            .Where(static mail => mail.IsReadyToDisplay())
            .OrderByDescending(static mail => mail.LocalOriginDate)
            .Cast<object>()
            .ToList();
        GameInterface.Instance.AddSmallIconFromList(shown, shown.Count, area, 1, MailCardWindow, 30f, null, "None", 0,
            0, 0, 2);
        (area as QRWScrollArea)?.ScrollToTop();
    }
}
