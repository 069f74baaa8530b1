/*
 * Implements the element and window interfaces with plain properties and counters, so tests can
 * read back calls, updates and bound data.
 */
using QuorData;
using Vexel;

namespace Zarn.Tests.data.rules;

/// <summary>An interface element on a real engine object, recording what the models do to it.</summary>
internal sealed class FakeElement : IInterfaceElement
{
    public FakeElement(string name = "Button")
    {
        UIGameObject = new GameObject(name);
        // A separate object with the same starting name, so a model that renames the widget leaves
        // UIGameObject's name alone.
        WidgetObject = new GameObject(name);
    }

    public FakeWindow Window { get; } = new();

    public List<string> Calls { get; } = new();

    public int Updates { get; private set; }

    /// <summary>
    /// Asks the engine object itself, because the property keeps its reference and would not turn
    /// null when the object is destroyed.
    /// </summary>
    public bool IsDestroyed => !UIGameObject;

    public GameObject? UIGameObject { get; }

    public GameObject? WidgetObject { get; }

    public IInterfaceWindow? RootWindow => Window;

    public float Opacity { get; set; } = 0.3f;

    public void Update() => Updates++;

    public object? DataContext { get; private set; }

    public int Binds { get; private set; }

    public void BindData(object? data)
    {
        DataContext = data;
        Binds++;
    }

    /// <summary>
    /// Notes the name only: arguments are dropped and the caller gets null.
    /// </summary>
    public object? CallFunction(string functionName, params object?[] args)
    {
        Calls.Add(functionName);
        return null;
    }

    internal sealed class FakeWindow : IInterfaceWindow
    {
        public bool UserInteractionEnabled { get; set; } = true;
    }
}
