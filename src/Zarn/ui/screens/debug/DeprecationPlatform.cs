namespace Zarn.Screens;

/// <summary>The platforms the version panel marks, numbered as the engine numbers them.</summary>
public enum DeprecationPlatform
{
    WindowsEditor = 7,
    IPhonePlayer = 8,
    Android = 11,
}
