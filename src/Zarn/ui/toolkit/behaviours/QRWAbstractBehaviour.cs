using Vexel;

namespace QuorWin;

/// <summary>The base of behaviour components a layout attaches to an element by name.</summary>
public abstract class QRWAbstractBehaviour : Behaviour
{
    /// <summary>The element the behaviour serves; null until <see cref="Init"/>.</summary>
    public QRWElement? Element { get; private set; }

    public void Init(QRWElement owner)
    {
        Element = owner;
        OnInit();
    }

    protected virtual void OnInit() { }

    public virtual void UpdateBehaviour() { }

    public virtual void DestroyBehaviour() { }
}
