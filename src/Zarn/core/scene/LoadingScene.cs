namespace Framework.Core;

/// <summary>A scene shown while another loads, with initialised, show and hide events.</summary>
public abstract class LoadingScene : BaseScene
{
    public event Action? Initialized;

    public event Action? Show;

    public event Action? Hide;

    protected void OnInitialized() => Initialized?.Invoke();

    protected void OnShow() => Show?.Invoke();

    protected void OnHide() => Hide?.Invoke();
}
