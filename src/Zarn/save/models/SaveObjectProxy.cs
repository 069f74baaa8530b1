using Framework.Data;

namespace Framework.Save;

/// <summary>
/// The save-object property store: the proxy of wrapper classes that declare the save-object kind, so a saved
/// model holding one stores it as a nested save object. Unbound (empty storage name) until the save system binds it.
/// </summary>
[ProxyDataTemplate(ProxyDataType.SaveObject)]
public sealed class SaveObjectProxy : SaveObject
{
}
