namespace Framework.Save;

/// <summary>Marks the online storage class of a provider and the change kinds it listens to.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OnlineStorageAttribute : Attribute
{
    public OnlineStorageAttribute(OnlineStorageProvider provider) => Provider = provider;

    public OnlineStorageProvider Provider { get; }

    public SaveOperationType ListeningOperations { get; set; }
}
