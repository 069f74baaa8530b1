using Zarn.Tests.content_build;
using Zarn.Tests.desktop;

// Writes the prepared player data folders for scripted runs: every one, or those named, under the given folder.
if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: Zarn.SaveMaker FOLDER [NAME ...]");
    Console.WriteLine("names: " + string.Join(", ", PreparedSaves.Names));
    return args.Length == 0 ? 2 : 0;
}
string[] names = args.Length > 1 ? args[1..] : [.. PreparedSaves.Names];
string? unknown = names.FirstOrDefault(n => !PreparedSaves.Names.Contains(n));
if (unknown != null)
{
    Console.Error.WriteLine($"No prepared save '{unknown}'; known: {string.Join(", ", PreparedSaves.Names)}");
    return 2;
}
using var content = new ShippedContent();
foreach (string name in names) Console.WriteLine(PreparedSaves.Write(content.OutputRoot, args[0], name));
return 0;
