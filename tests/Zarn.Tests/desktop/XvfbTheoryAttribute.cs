namespace Zarn.Tests.desktop;

/// <summary>A table of cases that needs a virtual X display; skipped as <see cref="XvfbFactAttribute"/> is.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        Skip = new XvfbFactAttribute().Skip;
    }
}
