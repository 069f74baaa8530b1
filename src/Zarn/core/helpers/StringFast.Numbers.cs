namespace Framework.Core;

public sealed partial class StringFast
{
    private const double ScaleLimit = 1_000_000d;

    /// <summary>Appends the decimal form of an integer, written digit by digit into the buffer.</summary>
    public StringFast Add(int value)
    {
        ReallocateIFN(16);
        // The magnitude of int.MinValue does not fit an int; widen before negating.
        long magnitude = value;
        if (magnitude < 0)
        {
            m_buffer[m_bufferPos++] = '-';
            magnitude = -magnitude;
        }
        int start = m_bufferPos;
        do
        {
            m_buffer[m_bufferPos++] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
        }
        while (magnitude > 0);
        Array.Reverse(m_buffer, start, m_bufferPos - start);
        m_isStringGenerated = false;
        return this;
    }

    /// <summary>
    /// Appends a float with at most <paramref name="decimals"/> decimals (negative: as many as fit in about
    /// seven significant digits); halves go to the even neighbour and trailing zeros of the fraction are dropped.
    /// </summary>
    public StringFast Add(float value, int decimals)
    {
        m_isStringGenerated = false;
        ReallocateIFN(32);
        if (value == 0f)
        {
            m_buffer[m_bufferPos++] = '0';
            return this;
        }
        if (value < 0f)
        {
            m_buffer[m_bufferPos++] = '-';
            value = -value;
        }
        if (decimals < 0) decimals = int.MaxValue;
        double magnitude = value;
        int scale = 0;
        if (magnitude < ScaleLimit && decimals >= 1)
        {
            do
            {
                magnitude *= 10d;
                scale++;
            }
            while (magnitude < ScaleLimit && scale < decimals);
        }
        long number = (long)Math.Round(magnitude, MidpointRounding.ToEven);
        WriteScaled(number, scale);
        return this;
    }

    // Writes number / 10^scale least significant digit first, then reverses the run.
    private void WriteScaled(long number, int scale)
    {
        int start = m_bufferPos;
        bool dropping = true;
        while (number > 0 || scale > 0)
        {
            int digit = (int)(number % 10);
            number /= 10;
            if (scale > 0)
            {
                if (dropping && digit == 0)
                {
                    scale--;
                    continue;
                }
                dropping = false;
                m_buffer[m_bufferPos++] = (char)('0' + digit);
                if (--scale == 0) m_buffer[m_bufferPos++] = '.';
                continue;
            }
            m_buffer[m_bufferPos++] = (char)('0' + digit);
        }
        if (m_bufferPos == start || m_buffer[m_bufferPos - 1] == '.') m_buffer[m_bufferPos++] = '0';
        Array.Reverse(m_buffer, start, m_bufferPos - start);
    }
}
