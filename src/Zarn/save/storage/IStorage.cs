namespace Framework.Save;

/// <summary>What a storage registered with the change dispatcher receives.</summary>
public interface IStorage
{
    void NotifyChanges(ref SaveChangesInfo info);
}
