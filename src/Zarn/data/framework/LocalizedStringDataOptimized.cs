using QuorData;

namespace Framework.Data;

/// <summary>The texts of one language, by text key.</summary>
public sealed class LocalizedStringDataOptimized : GameData
{
    public Dictionary<string, string>? Values { get; set; }
}
