using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>The information line and the big centre message.</summary>
internal sealed class HudMessages
{
    private readonly HUDManager _hud;

    // The information line's wait, made at its first line and run again for each next one: a line allocates
    // nothing. Kept here only: a handle handed out would reach the next line's run.
    private DelayedCall? _informationHide;

    public HudMessages(HUDManager hud) => _hud = hud;

    public void UpdateInformation(string value, float duration)
    {
        if (!_hud.informationText) return;
        _hud.informationText!.text = value;
        float wait = duration + HUDManager.MessageTailSeconds;
        if (_informationHide == null)
        {
            // Rearmed for every new line, so it never goes to the tween pool.
            _informationHide = Tweens.DelayedCall(wait, _hud.HideInformation).SetTarget(_hud.informationText)
                .SetRecyclable(false);
            return;
        }
        // A line still showing gives its wait up to the new one, as a replaced line does.
        _informationHide.Kill();
        _informationHide.Rearm(wait);
    }

    public void UpdateBigInformation(string value, float duration)
    {
        if (!_hud.bigInformation) return;
        CanvasText label = _hud.bigInformation!;
        if (string.Equals(label.text, value ?? string.Empty, StringComparison.Ordinal)) return;
        label.text = value ?? string.Empty;
        label.color = new Color(1f, 1f, 1f, 0f);
        label.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        _hud.bigInformationSequence?.Kill();
        const float tail = HUDManager.MessageTailSeconds;
        Sequence sequence = Tweens.Sequence().SetTarget(label);
        sequence.Insert(0f, Fade(label, 0.5f, duration * 0.5f));
        sequence.Insert(tail, label.transform.TweenScale(1f, duration));
        sequence.Insert(MathF.Max(0f, duration - 0.2f), RedFlash(label, 0.2f));
        sequence.Insert(MathF.Max(0f, duration - 0.19f), Fade(label, 0f, 0.2f));
        // The wait is appended after every part above: it starts where the last of them ends.
        float partsEnd = MathF.Max(tail + duration, MathF.Max(0f, duration - 0.19f) + 0.2f);
        sequence.InsertCallback(partsEnd + duration + tail, _hud.HideBigInformation);
        sequence.OnComplete(() => ClearBigInformation(sequence)).OnKill(() => ClearBigInformation(sequence));
        _hud.bigInformationSequence = sequence;
    }

    private static Tween Fade(CanvasText label, float alpha, float seconds)
        => Tweens.To(() => label.alpha, a => label.alpha = a, alpha, seconds);

    // A blendable colour tween: adds (1, 0, 0, 0) over its time on top of whatever else changes the colour.
    private static Tween RedFlash(CanvasText label, float seconds)
    {
        float added = 0f;
        return Tweens.Float(0f, 1f, seconds, v =>
        {
            Color c = label.color;
            label.color = new Color(c.r + (v - added), c.g, c.b, c.a);
            added = v;
        });
    }

    private void ClearBigInformation(Sequence sequence)
    {
        if (ReferenceEquals(_hud.bigInformationSequence, sequence)) _hud.bigInformationSequence = null;
    }
}
