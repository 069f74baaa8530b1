/*
 * Reads the cloud-database attributes of a model type by reflection and keeps the results in
 * process-wide caches. GetSaveInfosForObject takes the class marker from GetDBInfosForObject, then
 * maps the attribute of each marked public instance property to that property's name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Framework.Save;

/// <summary>The cloud-database markers of a model type, read once per type.</summary>
public sealed class GCloudSaveInfo
{
    private static readonly ConcurrentDictionary<Type, GCloudDBAttribute> _dbInfos = new();
    private static readonly ConcurrentDictionary<Type, GCloudSaveInfo> _saveInfos = new();

    private readonly Dictionary<GCloudDBFieldNameAttribute, string> _fieldInfo = new();

    private GCloudSaveInfo(GCloudDBAttribute? dbInfo) => DBInfo = dbInfo;

    public GCloudDBAttribute? DBInfo { get; }

    public IReadOnlyDictionary<GCloudDBFieldNameAttribute, string> FieldInfos => _fieldInfo;

    /// <summary>The type's marker, searching its bases; a type without one is not remembered.</summary>
    public static GCloudDBAttribute? GetDBInfosForObject(Type type)
    {
        if (_dbInfos.TryGetValue(type, out var cached)) return cached;
        var found = type.GetCustomAttribute<GCloudDBAttribute>(inherit: true);
        if (found != null) _dbInfos[type] = found;
        return found;
    }

    /// <summary>
    /// False for a type without a marker as well as for one marked Dependent, since the pattern
    /// fails on null.
    /// </summary>
    public static bool CanSave(Type type) => GetDBInfosForObject(type) is { Dependent: false };

    /// <summary>
    /// Racing first calls may each build an info, but all of them receive the one that was stored.
    /// </summary>
    public static GCloudSaveInfo GetSaveInfosForObject(Type type) => _saveInfos.GetOrAdd(type, static t =>
    {
        var info = new GCloudSaveInfo(GetDBInfosForObject(t));
        foreach (var property in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var field = property.GetCustomAttribute<GCloudDBFieldNameAttribute>(inherit: true);
            if (field != null) info.AddFieldInfo(field, property.Name);
        }
        return info;
    });

    /// <summary>
    /// Attributes compare by their field values, so two properties with equal markers share one
    /// entry and the later name wins.
    /// </summary>
    public void AddFieldInfo(GCloudDBFieldNameAttribute attribute, string propertyName) =>
        _fieldInfo[attribute] = propertyName;
}
