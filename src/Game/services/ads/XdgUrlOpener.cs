using System.Diagnostics;

namespace Strongbox.Game.Services;

/// <summary>
/// Opens an address with xdg-open. The address is passed as a single argument, never through
/// a shell, so nothing in it can change what runs.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
    }
}
