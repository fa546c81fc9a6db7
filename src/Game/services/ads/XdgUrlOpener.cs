using System.Diagnostics;
using Strongbox.Engine.Files;

namespace Strongbox.Game.Services.Ads;

/// <summary>
/// Opens an address with xdg-open, found on PATH by absolute path so a program of that name in
/// the working folder never runs. The address is passed as a single argument, never through a
/// shell, so nothing in it can change what runs.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        var program = ProgramPath.Find("xdg-open") ?? throw new FileNotFoundException("xdg-open is not on PATH");
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
    }
}
