using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>Game seconds a message outlasts its duration before its line empties.</summary>
    public const float MessageTailSeconds = 0.016f;

    // The information line's wait, made at its first line and run again for each next one: a line allocates
    // nothing. Kept here only: a handle handed out would reach the next line's run.
    private DelayedCall? _informationHide;

    /// <summary>Shows value in the information line for duration game seconds; a new one replaces it.</summary>
    public void UpdateInformation(string value, float duration)
    {
        if (!informationText) return;
        informationText!.text = value;
        float wait = duration + MessageTailSeconds;
        if (_informationHide == null)
        {
            _informationHide = Tweens.DelayedCall(wait, HideInformation).SetTarget(informationText);
            return;
        }
        // A line still showing gives its wait up to the new one, as a replaced line does.
        _informationHide.Kill();
        _informationHide.Rearm(wait);
    }

    /// <summary>
    /// Shows value as the big centre message for duration game seconds: it fades in half-way while it grows,
    /// flashes red and fades out at its end. The same text already showing is not restarted.
    /// </summary>
    public void UpdateBigInformation(string value, float duration)
    {
        if (!bigInformation) return;
        CanvasText label = bigInformation!;
        if (string.Equals(label.text, value ?? string.Empty, StringComparison.Ordinal)) return;
        label.text = value ?? string.Empty;
        label.color = new Color(1f, 1f, 1f, 0f);
        label.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        bigInformationSequence?.Kill();
        Sequence sequence = Tweens.Sequence().SetTarget(label);
        sequence.Insert(0f, Fade(label, 0.5f, duration * 0.5f));
        sequence.Insert(MessageTailSeconds, label.transform.TweenScale(1f, duration));
        sequence.Insert(MathF.Max(0f, duration - 0.2f), RedFlash(label, 0.2f));
        sequence.Insert(MathF.Max(0f, duration - 0.19f), Fade(label, 0f, 0.2f));
        // The wait is appended after every part above: it starts where the last of them ends.
        float partsEnd = MathF.Max(MessageTailSeconds + duration, MathF.Max(0f, duration - 0.19f) + 0.2f);
        sequence.InsertCallback(partsEnd + duration + MessageTailSeconds, HideBigInformation);
        sequence.OnComplete(() => ClearBigInformation(sequence)).OnKill(() => ClearBigInformation(sequence));
        bigInformationSequence = sequence;
    }

    public void HideInformation()
    {
        if (informationText) informationText!.text = string.Empty;
    }

    public void HideBigInformation()
    {
        if (bigInformation) bigInformation!.text = string.Empty;
    }

    /// <summary>"&lt;color=#26A5FF&gt;" for the local player's side, "&lt;color=#FF0000&gt;" for any other.</summary>
    public static string GetTeamColorString(TEAM_SIDE side)
        => side == NetworkManager.Instance.localPlayerSide ? "<color=#26A5FF>" : "<color=#FF0000>";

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
        if (ReferenceEquals(bigInformationSequence, sequence)) bigInformationSequence = null;
    }
}
