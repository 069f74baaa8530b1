using Vexel;
using Vexel.Tweening;

namespace Zarn.Battle.Presentation;

/// <summary>Spins a loading icon half a turn every 2 seconds without end, on request.</summary>
public sealed class LoadingIndicator : Behaviour
{
    public const float HalfTurnSeconds = 2f;

    private Sequence? _rotatingSequence;

    public Sequence? rotatingSequence => _rotatingSequence;

    /// <summary>Starts the spin; nothing while one exists (a stopped one is not resumed).</summary>
    public void StartRotate()
    {
        if (_rotatingSequence is not null) return;
        Transform icon = transform;
        Quaternion start = icon.localRotation;
        // Half a turn has two shortest ways: toward −z, as the end angles (0, 0, −180) are written.
        Tweener<float> turn = Tweens.To(() => 0f, t => icon.localRotation = start * Quaternion.Euler(0f, 0f, -180f * t),
            1f, HalfTurnSeconds).SetEase(Ease.Linear);
        _rotatingSequence = Tweens.Sequence().Append(turn).SetTarget(gameObject).SetLoops(-1, LoopType.Restart)
            .SetRecyclable(false);
    }

    /// <summary>Pauses the spin.</summary>
    public void StopRotate() => _rotatingSequence?.Pause();
}
