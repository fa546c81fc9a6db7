namespace Strongbox.Game.Services.Ads;

/// <summary>Keeps the addresses it was asked to open instead of opening them; for tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> opened = new();

    public IReadOnlyList<Uri> Opened => opened;

    public void Open(Uri address) => opened.Add(address);
}
