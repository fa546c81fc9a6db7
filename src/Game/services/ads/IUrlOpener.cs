namespace Strongbox.Game.Services;

/// <summary>Hands an address to the desktop's browser.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
