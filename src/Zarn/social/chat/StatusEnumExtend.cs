namespace Zarn.Social;

/// <summary>Flag operations on a chat status.</summary>
public static class StatusEnumExtend
{
    /// <summary>Whether a and b share a flag.</summary>
    public static bool Contains(this ChatStatusModel.Status a, ChatStatusModel.Status b) => (a & b) != 0;

    public static ChatStatusModel.Status Add(this ChatStatusModel.Status a, ChatStatusModel.Status b) => a | b;

    public static ChatStatusModel.Status Remove(this ChatStatusModel.Status a, ChatStatusModel.Status b) => a & ~b;

    public static ChatStatusModel.Status Toggle(this ChatStatusModel.Status a, ChatStatusModel.Status b) => a ^ b;
}
