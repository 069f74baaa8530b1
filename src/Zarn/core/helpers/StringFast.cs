namespace Framework.Core;

/// <summary>
/// A text builder that keeps one character buffer for life and formats numbers straight into it,
/// so an owner can rebuild a label every frame without garbage. A string is made only by
/// <see cref="ToString"/> when the cached one is stale. One owner, main thread only.
/// </summary>
public sealed partial class StringFast
{
    private string m_stringGenerated = string.Empty;
    private bool m_isStringGenerated;
    private char[] m_buffer;
    private int m_bufferPos;
    private int m_charsCapacity;
    private List<char>? m_replacement;
    private object? m_valueControl;
    private int m_valueControlInt = int.MinValue;

    public StringFast(int initialCapacity = 32)
    {
        m_buffer = new char[initialCapacity];
        m_charsCapacity = initialCapacity;
    }

    /// <summary>The length of the buffer; it only grows.</summary>
    public int Capacity => m_charsCapacity;

    public int Length => m_bufferPos;

    public bool IsEmpty => m_bufferPos == 0;

    public StringFast Clear()
    {
        m_bufferPos = 0;
        m_isStringGenerated = false;
        return this;
    }

    public StringFast Add(string value) => Add(value.AsSpan());

    public StringFast Add(ReadOnlySpan<char> value)
    {
        ReallocateIFN(value.Length);
        value.CopyTo(m_buffer.AsSpan(m_bufferPos));
        m_bufferPos += value.Length;
        m_isStringGenerated = false;
        return this;
    }

    public StringFast Add(object value) => Add(value.ToString()!);

    public StringFast Sep() => Add(" | ");

    public StringFast Set(string value)
    {
        Clear();
        Add(value);
        m_stringGenerated = value;
        m_isStringGenerated = true;
        return this;
    }

    public StringFast Set(object value) => Set(value.ToString()!);

    public StringFast Set(float value)
    {
        Clear();
        return Add(value, -1);
    }

    public StringFast Set(int value)
    {
        Clear();
        return Add(value);
    }

    public StringFast Set(params object[] values)
    {
        Clear();
        foreach (object value in values) Add(value);
        return this;
    }

    public StringFast Set<T1, T2>(T1 a, T2 b) => Clear().Add(a!).Add(b!);

    public StringFast Set<T1, T2, T3>(T1 a, T2 b, T3 c) => Clear().Add(a!).Add(b!).Add(c!);

    public StringFast Set<T1, T2, T3, T4>(T1 a, T2 b, T3 c, T4 d) => Clear().Add(a!).Add(b!).Add(c!).Add(d!);

    public override string ToString()
    {
        if (m_isStringGenerated) return m_stringGenerated;
        m_stringGenerated = new string(m_buffer, 0, m_bufferPos);
        m_isStringGenerated = true;
        return m_stringGenerated;
    }

    /// <summary>The characters built so far; valid until the next change.</summary>
    public ReadOnlySpan<char> AsSpan() => m_buffer.AsSpan(0, m_bufferPos);

    /// <summary>The characters built so far as the text of <paramref name="texts"/> that holds them.</summary>
    public string ToString(TextSet texts) => texts.Of(AsSpan());

    /// <summary>True (and remembers the value) when it differs from the last integer given.</summary>
    public bool IsModified(int value)
    {
        if (value == m_valueControlInt) return false;
        m_valueControlInt = value;
        return true;
    }

    /// <summary>True (and remembers the value) when it is not equal to the last object given.</summary>
    public bool IsModified(object? value)
    {
        if (Equals(value, m_valueControl)) return false;
        m_valueControl = value;
        return true;
    }

    /// <summary>Grows the buffer, at least doubling it, when <paramref name="count"/> more units do not fit.</summary>
    public void ReallocateIFN(int count)
    {
        if (m_charsCapacity >= m_bufferPos + count) return;
        int capacity = Math.Max(m_charsCapacity + count, 2 * m_charsCapacity);
        var buffer = new char[capacity];
        m_buffer.CopyTo(buffer, 0);
        m_buffer = buffer;
        m_charsCapacity = capacity;
    }

    /// <summary>Replaces every non-overlapping occurrence of <paramref name="oldText"/>; null deletes them.</summary>
    public StringFast Replace(string oldText, string? newText)
    {
        ArgumentException.ThrowIfNullOrEmpty(oldText);
        if (m_bufferPos == 0) return this;
        var scratch = m_replacement ??= new List<char>(m_charsCapacity);
        int i = 0;
        while (i < m_bufferPos)
        {
            if (OccursAt(oldText, i))
            {
                if (newText != null) foreach (char c in newText) scratch.Add(c);
                i += oldText.Length;
            }
            else
            {
                scratch.Add(m_buffer[i]);
                i++;
            }
        }
        if (scratch.Count > m_bufferPos) ReallocateIFN(scratch.Count - m_bufferPos);
        scratch.CopyTo(m_buffer, 0);
        m_bufferPos = scratch.Count;
        scratch.Clear();
        m_isStringGenerated = false;
        return this;
    }

    // Only units before the logical end count: the buffer may still hold an older, longer text.
    private bool OccursAt(string text, int index)
    {
        if (index + text.Length > m_bufferPos) return false;
        return text.AsSpan().SequenceEqual(m_buffer.AsSpan(index, text.Length));
    }
}
