using Framework.QuorScript;
using Vexel;

namespace QuorData;

/// <summary>
/// What the models use of an interface element of the window toolkit: a reward flight's origin, a loot show's
/// host, a purchase button or a price label. Scripts pass an element where a model asks for one, and reach nothing
/// through this view of it: the element's own type is what they use.
/// </summary>
[ScriptVisible(MarkedMembersOnly = true)]
public interface IInterfaceElement
{
    bool IsDestroyed { get; }

    /// <summary>The element's engine object; null once it is gone.</summary>
    GameObject? UIGameObject { get; }

    /// <summary>The engine object of the element's rendering widget, whose name price labels extend.</summary>
    GameObject? WidgetObject { get; }

    /// <summary>The window the element belongs to.</summary>
    IInterfaceWindow? RootWindow { get; }

    float Opacity { get; set; }

    /// <summary>Recomputes the element's layout and re-applies its state to its widget.</summary>
    void Update();

    /// <summary>The object the element was last bound to.</summary>
    object? DataContext { get; }

    /// <summary>Sets the data context and runs the screen script's data-bind handler.</summary>
    void BindData(object? data);

    /// <summary>Calls a function of the element's screen script; null when there is no such function.</summary>
    object? CallFunction(string functionName, params object?[] args);
}
