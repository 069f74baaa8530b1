using Framework.Core;

namespace Framework.QuorWin.Events;

/// <summary>Declares a script event a behaviour class raises, with the parameters after its sender.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class QRWBehaviorEventAttribute : Attribute
{
    public string? EventName { get; set; }

    public string[]? ParamNameList { get; set; }

    public Type[]? ParamTypeList { get; set; }

    /// <summary>The event with ("sender", senderType) first, or null when the two lists do not pair up.</summary>
    public EventDescription? GetDescription(Type senderType)
    {
        string name = EventName ?? string.Empty;
        if (ParamNameList == null && ParamTypeList == null) return new EventDescription(name);
        if (ParamNameList == null || ParamTypeList == null || ParamNameList.Length != ParamTypeList.Length)
        {
            Log.Error("Invalid parameter symetry between types and names");
            return null;
        }
        var parameters = new EventMethodParameter[ParamNameList.Length + 1];
        parameters[0] = new EventMethodParameter("sender", senderType);
        for (int i = 0; i < ParamNameList.Length; i++)
        {
            parameters[i + 1] = new EventMethodParameter(ParamNameList[i], ParamTypeList[i]);
        }
        return new EventDescription(name, parameters);
    }
}
