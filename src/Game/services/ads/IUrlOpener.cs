namespace Strongbox.Game.Services.Ads;

/// <summary>Hands an address to the desktop's browser.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
