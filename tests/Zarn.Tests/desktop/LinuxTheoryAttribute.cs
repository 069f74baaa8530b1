namespace Zarn.Tests.desktop;

/// <summary>A table of cases of the game's Linux behaviour; skipped as <see cref="LinuxFactAttribute"/> is.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        Skip = new LinuxFactAttribute().Skip;
    }
}
