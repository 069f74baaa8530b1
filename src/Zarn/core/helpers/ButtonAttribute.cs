namespace Framework.Core;

/// <summary>Editor mark-up: a button that calls the named method; <c>mini</c> asks for a small one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ButtonAttribute : Attribute
{
    public string methodName;
    public bool mini;

    public ButtonAttribute(string methodName, bool mini)
    {
        this.methodName = methodName;
        this.mini = mini;
    }
}
