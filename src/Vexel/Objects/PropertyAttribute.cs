namespace Vexel;

/// <summary>Base of attributes that describe how a field is shown in tools. Carries no behaviour at run time.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public abstract class PropertyAttribute : Attribute
{
    /// <summary>Display order among attributes on one field.</summary>
    public int order { get; set; }
}
