namespace Framework.Save;

/// <summary>The save system's own model in "SaveConfig": plain members that raise no change notice.</summary>
public sealed class SaveConfiguration : SaveObject
{
    /// <summary>The field name storages receive when <see cref="SaveManager.Id"/> changes.</summary>
    public const string IdField = "Id";

    public string? Id { get; set; }

    public bool LocalId { get; set; }
}
