namespace Online;

/// <summary>The operator tokens a group filter may carry.</summary>
public static class GroupQueryOperators
{
    public const string Equal = "=";
    public const string NotEqual = "!=";
    public const string GreaterOrEqual = ">=";
    public const string Greater = ">";
    public const string LowerOrEqual = "<=";
    public const string Lower = "<";

    /// <summary>A pattern in which "%" matches any run of characters.</summary>
    public const string Like = "LIKE";
}
