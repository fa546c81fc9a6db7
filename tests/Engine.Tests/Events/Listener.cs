using Strongbox.Engine.Core;
using Strongbox.Engine.Events;

namespace Strongbox.Engine.Tests.Events;

/// <summary>A script that listens to <see cref="Source"/> while enabled and keeps what it heard.</summary>
public sealed class Listener : Component
{
    public Hook<int>? Source;
    public readonly List<int> Heard = new();
    public Action<Listener, int>? OnHeard;

    protected internal override void OnEnable() => Source?.Subscribe(this, Hear);

    private void Hear(int value)
    {
        Heard.Add(value);
        OnHeard?.Invoke(this, value);
    }
}
