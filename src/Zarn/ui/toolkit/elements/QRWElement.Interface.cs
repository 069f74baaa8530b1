using Framework.QuorScript;
using QuorData;
using Vexel;

namespace QuorWin;

// The element as the game models, the interface services and the script bridge's delayed calls see it.
public partial class QRWElement : IInterfaceElement, IScriptElement
{
    GameObject? IInterfaceElement.WidgetObject => Widget ? Widget!.gameObject : null;

    IInterfaceWindow? IInterfaceElement.RootWindow => RootWindow;

    object? IInterfaceElement.CallFunction(string functionName, params object?[] args) =>
        CallFunction(functionName, args);

    object? IScriptElement.CallFunction(string function, params object?[]? parameters) =>
        CallFunction(function, parameters);
}
