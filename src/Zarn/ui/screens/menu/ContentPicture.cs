using Framework.Core;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// Pictures named by data that content packages can replace (unit portraits, particle images): they load only
/// as asset ids inside the asset roots, so a package cannot point an element at a file elsewhere or at the web.
/// </summary>
internal static class ContentPicture
{
    /// <summary>True for a relative id with no "..", no drive letter and no scheme.</summary>
    public static bool IsAssetId(string? id)
    {
        if (!ContainedPath.IsSafeRelative(id)) return false;
        // A colon is a drive letter or a scheme ("file:", "http:").
        if (id!.Contains(':')) return false;
        ReadOnlySpan<char> rest = id;
        while (true)
        {
            int end = rest.IndexOfAny('/', '\\');
            if ((end < 0 ? rest : rest[..end]) is "..") return false;
            if (end < 0) return true;
            rest = rest[(end + 1)..];
        }
    }

    /// <summary>
    /// Shows the picture of an asset id on the image; a refused id is logged once per call and the image keeps
    /// the picture it has. Null or empty changes nothing.
    /// </summary>
    public static void Show(QRWElement? image, string? id)
    {
        if (image == null || string.IsNullOrEmpty(id)) return;
        if (!IsAssetId(id))
        {
            Log.Warning("Refused picture '{0}' for {1}: pictures are asset ids inside the content", id, image.Id);
            return;
        }
        UIUtils.SetImage(image, id);
    }
}
