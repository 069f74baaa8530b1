using System.Collections;
using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class CameraManager
{
    // Every shot, hit and landing tilts the view, and XY shakes run side by side: each start takes a run that is
    // not going, so a steady fight reuses the same few instead of making a routine per shake.
    // Made as the camera starts: a burst of hits on the controlled unit runs one per hit, and a burst past the
    // battle's last peak would otherwise make them mid-battle.
    private const int ReadiedXYShakes = 16;

    private readonly List<(RoutineSlot Slot, ShakeXYRun Run)> _xyShakes = new();

    private void ReadyShakesXY()
    {
        _xyShakes.EnsureCapacity(ReadiedXYShakes);
        while (_xyShakes.Count < ReadiedXYShakes) AddShakeXY();
    }

    private void StartShakeXY(Shake shake, Transform node)
    {
        int free = _xyShakes.FindIndex(static s => !s.Slot.IsRunning);
        if (free < 0)
        {
            AddShakeXY();
            free = _xyShakes.Count - 1;
        }
        (RoutineSlot Slot, ShakeXYRun Run) entry = _xyShakes[free];
        entry.Slot.Start(entry.Run.Begin(shake, node));
    }

    private void AddShakeXY()
    {
        var slot = new RoutineSlot(this);
        slot.Prepare();
        _xyShakes.Add((slot, new ShakeXYRun()));
    }

    /// <summary>
    /// One XY shake, a frame at a time: each vibration tilts the node from where it stood to the peak over the
    /// first half of its period and back to level over the second, the signs walking from one random draw.
    /// </summary>
    private sealed class ShakeXYRun : IEnumerator
    {
        private enum Phase
        {
            Begin,
            Rise,
            Fall,
            Done,
        }

        private Shake _shake;
        private Transform? _node;
        private ShakeSigns _signs;
        private Phase _phase = Phase.Done;
        private int _k;
        private float _c, _x, _y;
        private Vector3 _old;

        public object? Current => null;

        public ShakeXYRun Begin(Shake shake, Transform node)
        {
            (_shake, _node, _phase) = (shake, node, Phase.Begin);
            return this;
        }

        public bool MoveNext()
        {
            if (_phase == Phase.Done) return false;
            Transform node = _node!;
            if (_phase == Phase.Begin)
            {
                // Drawn in the first step, as the start runs it: the same draw from the seeded source as ever.
                _signs = NewSigns();
                SetEuler(node, 0f, 0f, node.localEulerAngles.z);
                _k = -1;
                NextVibration(node);
            }
            else
            {
                _c += Time.deltaTime;
            }
            while (_phase != Phase.Done)
            {
                if (_phase == Phase.Rise)
                {
                    if (_c < _shake.Half)
                    {
                        Tilt(node, _old.x, _x, _old.y, _y, _c / _shake.Half);
                        return true;
                    }
                    _phase = Phase.Fall;
                }
                if (_shake.Half < _c && _c < _shake.Period)
                {
                    Tilt(node, _x, 0f, _y, 0f, (_c - _shake.Half) / _shake.Half);
                    return true;
                }
                SetEuler(node, 0f, 0f, node.localEulerAngles.z);
                _signs.Step();
                NextVibration(node);
            }
            SetEuler(node, 0f, 0f, node.localEulerAngles.z);
            _node = null;
            return false;
        }

        private void NextVibration(Transform node)
        {
            if (++_k >= _shake.Vibrations)
            {
                _phase = Phase.Done;
                return;
            }
            float s = _shake.At(_k);
            (_x, _y) = (_signs.X * s * _shake.Axis.x, _signs.Y * s * _shake.Axis.y);
            _old = node.localEulerAngles;
            (_c, _phase) = (0f, Phase.Rise);
        }

        public void Reset() => throw new NotSupportedException();
    }
}
