using System.Text;

namespace Framework.Core;

public static class StringBuilderHelper
{
    /// <summary>Empties the builder and keeps its storage for the next use.</summary>
    public static void Clear(StringBuilder builder) => builder.Length = 0;
}
