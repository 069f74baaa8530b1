namespace QuorWin;

/// <summary>One row (vertical list) or column (horizontal list) of a multi-line recycled list.</summary>
public sealed class QRWScrollItemLine
{
    public int Index;
    public int ItemCount;
    public int FirstItem;
    public float Width;
    public float Height;
    public float MaxWidth;
    public float MaxHeight;
    public float OffsetX;
    public float OffsetY;

    /// <summary>Empties the line; its index and first item stay.</summary>
    public void Reset()
    {
        ItemCount = 0;
        (Width, Height, MaxWidth, MaxHeight, OffsetX, OffsetY) = (0f, 0f, 0f, 0f, 0f, 0f);
    }

    /// <summary>A column grows in height and takes its widest item's width; a row the other way round.</summary>
    public void AddItem(QRWScrollItem item, bool isHorizontal)
    {
        MaxHeight = MathF.Max(MaxHeight, item.Height);
        MaxWidth = MathF.Max(MaxWidth, item.Width);
        if (isHorizontal) (Width, Height) = (MaxWidth, Height + item.Height);
        else (Width, Height) = (Width + item.Width, MaxHeight);
        if (ItemCount == 0) FirstItem = item.Index;
        ItemCount++;
        item.Line = Index;
    }
}
