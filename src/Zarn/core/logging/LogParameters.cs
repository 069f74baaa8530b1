namespace Framework.Core;

/// <summary>One entry of the configuration key "LogConfig".</summary>
public sealed class LogParameters
{
    public string? Id { get; set; }
    public string Name { get; set; } = string.Empty;
    public string Color { get; set; } = string.Empty;
    public bool Enabled { get; set; } = true;
}
