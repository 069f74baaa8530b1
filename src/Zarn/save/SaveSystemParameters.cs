namespace Framework.Save;

/// <summary>The save system's section of the framework configuration (key "SaveParameters").</summary>
public sealed class SaveSystemParameters
{
}
