namespace Zarn.Debug;

public sealed partial class QaPerfReportManager
{
    /// <summary>
    /// The values of one frame, or an average or a difference of such values, under the keys 0 to
    /// <see cref="KeyCount"/> − 1 (the bot's tracking constants). A key never set answers 0.
    /// </summary>
    public sealed class FramePerf
    {
        /// <summary>How many keys a record holds: the six tracking constants.</summary>
        public const int KeyCount = 6;

        private readonly float[] _values = new float[KeyCount];
        private int _keys;

        /// <summary>An empty record: every key answers 0.</summary>
        public FramePerf()
        {
        }

        /// <summary>A copy of every entry of the other record.</summary>
        public FramePerf(FramePerf other)
        {
            other._values.CopyTo(_values, 0);
            _keys = other._keys;
        }

        /// <summary>The keys this record holds a value under, as bits (bit k for key k).</summary>
        internal int KeyMask => _keys;

        /// <summary>The value under the key, or 0 when there is none (or the key is outside 0 to 5).</summary>
        public float GetValue(int key) => HasValue(key) ? _values[key] : 0f;

        /// <summary>Whether the record holds a value under the key.</summary>
        public bool HasValue(int key) => (uint)key < KeyCount && (_keys & (1 << key)) != 0;

        /// <summary>Sets the value under a key from 0 to 5.</summary>
        /// <exception cref="ArgumentOutOfRangeException">Another key: records keep the six constants only.
        /// </exception>
        public void SetValue(int key, float value)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)key, (uint)KeyCount, nameof(key));
            _values[key] = value;
            _keys |= 1 << key;
        }

        /// <summary>The value under the key; reading a key never set gives 0.</summary>
        public float this[int key]
        {
            get => GetValue(key);
            set => SetValue(key, value);
        }

        /// <summary>Empties the record, for reuse.</summary>
        internal void Clear() => _keys = 0;

        /// <summary>For every key of <paramref name="fp1"/>, its value minus the value of <paramref name="fp2"/>.
        /// </summary>
        public static FramePerf operator -(FramePerf fp1, FramePerf fp2)
        {
            var result = new FramePerf();
            for (int key = 0; key < KeyCount; key++)
            {
                if (fp1.HasValue(key)) result.SetValue(key, fp1._values[key] - fp2.GetValue(key));
            }
            return result;
        }

        /// <summary>
        /// For every key of <paramref name="previousPerf"/> with value p, the change to <paramref name="newPerf"/>
        /// in percent of p: 100 / p × (n − p). A base of 0 gives 0, so every figure stays a finite number that
        /// the tracking backend's JSON can carry.
        /// </summary>
        public static FramePerf GetAsPercentDiff(FramePerf previousPerf, FramePerf newPerf)
        {
            var result = new FramePerf();
            for (int key = 0; key < KeyCount; key++)
            {
                if (!previousPerf.HasValue(key)) continue;
                float p = previousPerf._values[key];
                result.SetValue(key, p == 0f ? 0f : 100f / p * (newPerf.GetValue(key) - p));
            }
            return result;
        }

        /// <summary>
        /// The average of the records, key by key, over the keys of the first one; none gives an empty record.
        /// </summary>
        public static FramePerf GetAverage(IReadOnlyList<FramePerf> array)
        {
            if (array.Count == 0) return new FramePerf();
            var sum = new FramePerf(array[0]);
            for (int i = 1; i < array.Count; i++)
            {
                for (int key = 0; key < KeyCount; key++) sum._values[key] += array[i].GetValue(key);
            }
            for (int key = 0; key < KeyCount; key++) sum._values[key] /= array.Count;
            return sum;
        }

        /// <summary>
        /// The average of frames kept in columns (column k holds key k's value of each frame, newest last), over the
        /// keys in <paramref name="keyMask"/>; summed newest first, as the record list is.
        /// </summary>
        internal static FramePerf Average(float[][] columns, int count, int keyMask)
        {
            var average = new FramePerf();
            if (count == 0) return average;
            for (int key = 0; key < KeyCount; key++)
            {
                if ((keyMask & (1 << key)) == 0) continue;
                float[] column = columns[key];
                float sum = 0f;
                for (int i = count - 1; i >= 0; i--) sum += column[i];
                average.SetValue(key, sum / count);
            }
            return average;
        }

        /// <summary>Writes this record's values into row <paramref name="row"/> of the columns; a key it lacks
        /// writes 0.</summary>
        internal void CopyTo(float[][] columns, int row)
        {
            int keys = _keys;
            for (int key = 0; key < KeyCount; key++) columns[key][row] = (keys & (1 << key)) != 0 ? _values[key] : 0f;
        }
    }
}
