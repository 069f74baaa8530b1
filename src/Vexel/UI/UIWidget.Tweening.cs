namespace Vexel.UI;

public partial class UIWidget
{
    // Made at the widget's first tween of each kind and kept: a flash replayed on every hit allocates no closures.
    private Func<Color>? _colorGetter;
    private Action<Color>? _colorSetter;
    private Func<float>? _alphaGetter;
    private Action<float>? _alphaSetter;

    internal Func<Color> ColorGetter => _colorGetter ??= () => color;

    internal Action<Color> ColorSetter => _colorSetter ??= c => color = c;

    internal Func<float> AlphaGetter => _alphaGetter ??= () => alpha;

    internal Action<float> AlphaSetter => _alphaSetter ??= a => alpha = a;
}
