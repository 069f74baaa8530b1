namespace Framework.Data;

/// <summary>The kinds of property store a wrapper class can ask for.</summary>
public enum ProxyDataType
{
    SaveObject = 0,
    ParseObject = 1,
}
