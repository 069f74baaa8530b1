
namespace Zarn.UI;

// Image resources copied out to the persistent data folder, for apps that share files.
public sealed partial class GameInterface
{
    /// <summary>
    /// The path of a PNG copy of the image resource in the persistent data folder, its directory and name joined
    /// by "_" ("UI/ZarnSplash.png" gives UI_ZarnSplash.png); made from the resource when absent. Throws
    /// <see cref="FileNotFoundException"/> "File not found: " + the resource name when there is no such PNG.
    /// </summary>
    public string EnsureImageExists(string imageResourcePath) => _captures.EnsureImageExists(imageResourcePath);
}
