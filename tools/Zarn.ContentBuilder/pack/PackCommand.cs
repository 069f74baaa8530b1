/*
 * Checks the arguments, the signing key and the source folder in that order before
 * PackageWriter.Pack runs, so a failed check leaves nothing written. The exit code is 2 for wrong
 * usage, 1 for an unusable key or missing folder, and 0 once the manifest is written.
 */
using System.Globalization;
using Framework.AssetManagement.Patch;

namespace Zarn.ContentBuilder.Pack;

/// <summary>
/// "pack &lt;source-folder&gt; &lt;package-folder&gt; &lt;version&gt;": a signed package, keyed by a setting.
/// </summary>
public static class PackCommand
{
    public const string Name = "pack";

    public static int Run(string[] args, Func<string, string?> settings)
    {
        // The command name is args[0], hence four. NumberStyles.None takes digits only, refusing
        // "+3" or " 3"; "0" parses and is caught by the range test.
        if (args.Length != 4 || !int.TryParse(args[3], NumberStyles.None, CultureInfo.InvariantCulture, out int version)
            || version <= 0)
        {
            Console.Error.WriteLine("usage: Zarn.ContentBuilder pack <source-folder> <package-folder> <version>");
            return 2;
        }
        using var key = ContentSignature.ReadPrivateKey(settings(PackageWriter.PrivateKeySetting), out string? error);
        if (key == null)
        {
            // The key's value is never echoed, only the setting's name.
            Console.Error.WriteLine($"{PackageWriter.PrivateKeySetting}: {error}; nothing written");
            return 1;
        }
        if (!Directory.Exists(args[1]))
        {
            Console.Error.WriteLine($"{args[1]}: no such folder");
            return 1;
        }
        string manifest = PackageWriter.Pack(args[1], args[2], version, key);
        Console.WriteLine($"package version {version} written: {Path.GetFullPath(manifest)}");
        return 0;
    }
}
