namespace Zarn.UI;

/// <summary>Hands an address to the system's default handler (browser, store or mail client).</summary>
public interface IUrlOpener
{
    /// <summary>Opens an absolute http, https or mailto address, already checked by the caller.</summary>
    void Open(Uri address);
}
