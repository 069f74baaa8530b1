using Framework.Core;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Screens;

/// <summary>
/// The tweens an element that animates many times a second keeps for good (a particle over its lives, a wall tile
/// over its flashes): its rise, turn, opacity and colour fade are tweens of its own, run again with new values each
/// time, their getters and setters made once, and its last colour text read once. Each does what the toolkit's
/// call of the same kind does (<c>UIAnimation.TweenY</c>, <c>UIAnimation.Rotate</c>, <c>UIAnimation.TweenAlpha</c>,
/// <c>GameInterface.FadeToColor</c>, <c>UIUtils.SetColor</c>), a new run of a property replacing the running one
/// as the latest tween would win, so an effect running for minutes allocates nothing.
/// </summary>
internal sealed class KeptTweens
{
    private const string Key = "KeptTweens";

    private readonly QRWElement _element;
    private readonly GameObject _object;
    private readonly Transform _transform;
    private readonly UIWidget _widget;
    private readonly Func<float> _getY;
    private readonly Action<float> _setY;
    private readonly Func<Vector3> _getAngles;
    private readonly Action<Vector3> _setAngles;
    private readonly Func<Color> _getColor;
    private readonly Action<Color> _setColor;
    private readonly Func<float> _getOpacity;
    private readonly Action<float> _setOpacity;
    private Tweener<float>? _opacity;
    private Tweener<float>? _rise;
    private Tweener<Vector3>? _turn;
    private Tweener<Color>? _fade;
    private string? _colorText;
    private string? _storedColor;
    private Color _color;

    private KeptTweens(QRWElement element, GameObject placed, UIWidget widget)
    {
        (_element, _object, _transform, _widget) = (element, placed, placed.transform, widget);
        _getY = () => _element.Y;
        _setY = y => UIUtils.SetY(_element, y);
        _getAngles = () => _transform.localEulerAngles;
        _setAngles = angles => _transform.localRotation = Quaternion.Euler(angles);
        _getColor = () => _widget.color;
        _setColor = color => _widget.color = color;
        _getOpacity = () => _element.Opacity;
        _setOpacity = opacity => _element.Opacity = opacity;
    }

    /// <summary>The element's tweens, made on first use; null for an element without a placed widget.</summary>
    public static KeptTweens? Of(QRWElement element)
    {
        if (element.Get(Key) is KeptTweens rig) return rig;
        if (element.UIGameObject is not { } placed || !placed || element.Widget is not { } widget) return null;
        rig = new KeptTweens(element, placed, widget);
        element.Set(Key, rig);
        return rig;
    }

    /// <summary>Tints the particle as <c>UIUtils.SetColor</c> does; an absent or empty text changes nothing.</summary>
    public void SetColor(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (!string.Equals(text, _colorText, StringComparison.Ordinal))
        {
            _color = ColorHelper.ToColor(text);
            (_colorText, _storedColor) = (text, QRWUtils.ColorToString(_color));
        }
        _element.Color = _storedColor;
        _widget.color = _color;
    }

    /// <summary>From the element's y now to y over the given seconds, in the toolkit's default ease.</summary>
    public void TweenY(float y, float seconds)
    {
        if (_rise == null)
        {
            _rise = Keep(Tweens.To(_getY, _setY, y, seconds).From(_element.Y), _object);
            return;
        }
        _rise.Rerun(_element.Y, y, seconds);
    }

    /// <summary>About z to the angle in degrees over the given seconds, from the turn it has when it starts.</summary>
    public void Rotate(float angle, float seconds)
    {
        var end = new Vector3(0f, 0f, angle);
        if (_turn == null)
        {
            _turn = Keep(Tweens.To(_getAngles, _setAngles, end, seconds), _transform);
            return;
        }
        _turn.Rerun(end, seconds);
    }

    /// <summary>From the element's opacity now to the given one over the given seconds.</summary>
    public void TweenAlpha(float opacity, float seconds)
    {
        if (_opacity == null)
        {
            _opacity = Keep(Tweens.To(_getOpacity, _setOpacity, opacity, seconds).From(_element.Opacity), _object);
        }
        else _opacity.Rerun(_element.Opacity, opacity, seconds);
    }

    /// <summary>Holds the colour it has now for the delay, then fades to the colour over the given seconds.</summary>
    public void FadeToColor(float delay, Color color, float seconds)
    {
        Color now = _widget.color;
        if (_fade == null) _fade = Keep(Tweens.To(_getColor, _setColor, color, seconds).From(now), _object);
        else _fade.Rerun(now, color, seconds);
        _fade.SetDelay(delay);
    }

    // The targets the toolkit's calls give, so a kill by target stops these as it would stop theirs.
    private static T Keep<T>(T tween, object target) where T : Tween => tween.SetTarget(target).SetRecyclable(false);
}
