/*
 * Matches the first validation argument against an extension fixed at construction, so Reset has
 * nothing to clear.
 */
namespace Framework.AssetManagement.Patch;

/// <summary>Passes one file extension, compared exactly.</summary>
public sealed class ExtensionFilterValidator : IPatchFilterValidator
{
    public ExtensionFilterValidator(string extension)
    {
        Extension = extension;
    }

    public string? Id { get; set; }

    public string Extension { get; }

    public void Reset()
    {
    }

    /// <summary>
    /// An empty list or non-string first argument gives false; later arguments are ignored. ".PNG"
    /// fails against ".png".
    /// </summary>
    public bool Validate(params object[] parameters) =>
        parameters.Length > 0 && parameters[0] is string extension
        && string.Equals(extension, Extension, StringComparison.Ordinal);
}
