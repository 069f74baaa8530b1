namespace Framework.Core;

/// <summary>The member types a game byte record may carry. A string may be null.</summary>
public enum NrbfMemberKind
{
    Int32,
    Single,
    Boolean,
    String,
}
