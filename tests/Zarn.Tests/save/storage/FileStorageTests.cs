global using Storage = Framework.Save.FileStorage<Zarn.Tests.save.Player>;

namespace Zarn.Tests.save.storage;

/// <summary>The storage file's ring of backups, its fallbacks and its digest check, as one table.</summary>
public sealed partial class FileStorageTests
{
    [Theory]
    [MemberData(nameof(Cases))]
    public void StorageFiles(string name)
    {
        var row = Table[name];
        using var world = new FileWorld(row.Complements);
        row.Arrange(world);

        var storage = world.Open();

        row.Check(world, storage);
    }
}
