namespace Framework.AssetManagement.Patch;

/// <summary>Decides whether an install filter's callback runs.</summary>
public interface IPatchFilterValidator
{
    string? Id { get; }

    void Reset();

    bool Validate(params object[] parameters);
}
