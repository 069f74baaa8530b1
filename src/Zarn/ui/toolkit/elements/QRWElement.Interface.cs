using QuorData;
using Vexel;

namespace QuorWin;

// The element as the game models and interface services see it.
public partial class QRWElement : IInterfaceElement
{
    GameObject? IInterfaceElement.WidgetObject => Widget ? Widget!.gameObject : null;

    IInterfaceWindow? IInterfaceElement.RootWindow => RootWindow;

    object? IInterfaceElement.CallFunction(string functionName, params object?[] args) =>
        CallFunction(functionName, args);
}
