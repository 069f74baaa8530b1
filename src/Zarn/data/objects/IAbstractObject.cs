using System.ComponentModel;

namespace QuorData;

/// <summary>Marker of <see cref="AbstractObject{T}"/> holders.</summary>
public interface IAbstractObject : INotifyPropertyChanged
{
}
