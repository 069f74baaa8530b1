using Framework.Core;
using Vexel;

namespace Framework.Data;

/// <summary>
/// The colour helpers' conversions of the records' colours, spelled on <see cref="ColorHelper"/> as the helpers
/// have them: the helpers live in core, which knows no record.
/// </summary>
public static class ColorDataConversions
{
    extension(ColorHelper)
    {
        public static string ToHexa(Color3Data? color) =>
            color == null ? "ffffff" : ColorHelper.IntToHexa(color.R, color.G, color.B);

        public static string ToHexa(Color4Data? color) =>
            color == null ? "ffffffff" : ColorHelper.IntToHexa(color.R, color.G, color.B, color.A);

        /// <summary>Red, green and blue only; the alpha is left out.</summary>
        public static string ToHexa3(Color4Data? color) =>
            color == null ? "ffffff" : ColorHelper.IntToHexa(color.R, color.G, color.B);

        public static Color ToColor(Color3Data? color) =>
            color == null ? Color.white : new Color(color.R / 255f, color.G / 255f, color.B / 255f, 1f);

        public static Color ToColor(Color4Data? color) =>
            color == null ? Color.white : new Color(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
    }
}
