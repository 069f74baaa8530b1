namespace Framework.AssetManagement;

/// <summary>The resolved location of one asset id.</summary>
public sealed class AssetPath
{
    public AssetPath(string id)
    {
        Id = id;
    }

    public string Id { get; }

    /// <summary>What the loader opens: a file path for streaming and persistent origins.</summary>
    public string Source { get; set; } = string.Empty;

    public AssetOrigin Origin { get; set; }

    /// <summary>True on construction and after <see cref="Invalidate"/>: the asset must be loaded again.</summary>
    public bool HasChanged { get; private set; } = true;

    public void Invalidate() => HasChanged = true;

    public override string ToString() => $"Id : {Id} / Path : {Source} Origin : {Origin} / Parent : ";
}
