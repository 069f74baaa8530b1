using QuorData;

namespace QuorWin;

// A window as the game models see it.
public partial class QRWContainer : IInterfaceWindow
{
}
