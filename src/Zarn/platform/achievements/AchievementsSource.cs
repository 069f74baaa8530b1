using Framework.Core;
using ProtoBuf;
using QuorData.Serialization;
using Vexel;

namespace Framework.SocialManagement;

/// <summary>
/// The achievements in progress in "achievements.dat" of the persistent data folder: a list of achievements as
/// the data files' serializer writes one. Main thread only.
/// </summary>
public sealed class AchievementsSource : IAchievementSource
{
    public const string FileName = "achievements.dat";
    public const string DamagedSuffix = ".bad";
    private const string Category = "AchievementsManager";

    private readonly string _path;

    /// <summary>The file in the persistent data folder of the current engine.</summary>
    public AchievementsSource()
        : this(Path.Combine(Application.persistentDataPath, FileName))
    {
    }

    public AchievementsSource(string path) => _path = path;

    public string FilePath => _path;

    /// <summary>None for a missing or empty file, and for a damaged one, which is set aside beside itself.</summary>
    public List<Achievement>? ReadAchievements()
    {
        var file = new FileInfo(_path);
        if (!file.Exists || file.Length == 0) return null;
        try
        {
            using FileStream stream = file.OpenRead();
            return new ProtobufSerializer().Deserialize<List<Achievement>>(stream);
        }
        catch (ProtoException e)
        {
            // A damaged file must not stop the start-up nor be written over unseen: it is kept aside and the
            // next save starts a new one.
            Log.ErrorCategory(Category, "Could not read {0}, kept as {1}: {2}", FileName, FileName + DamagedSuffix,
                e.Message);
            File.Move(_path, _path + DamagedSuffix, overwrite: true);
            return null;
        }
    }

    public void WriteAchievements(IEnumerable<Achievement> achievements)
    {
        var list = achievements.ToList();
        using var buffer = new MemoryStream();
        new ProtobufSerializer().Serialize(buffer, list);
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllBytes(_path, buffer.ToArray());
    }
}
