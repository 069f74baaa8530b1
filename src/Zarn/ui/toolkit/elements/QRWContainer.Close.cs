namespace QuorWin;

public partial class QRWContainer
{
    /// <summary>Asks the window manager to close the window of this container's id.</summary>
    public void Close()
    {
        if (Id != null) QRWWindowManager.Instance?.CloseWindow(Id);
    }
}
