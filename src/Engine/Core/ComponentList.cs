namespace Strongbox.Engine.Core;

/// <summary>
/// The components of one callback phase. Removal leaves a hole that is closed after the
/// current pass, so a component can disable itself or others while the pass runs.
/// </summary>
internal sealed class ComponentList
{
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;
    private int passDepth;
    private readonly CallbackMask phase;

    public ComponentList(CallbackMask phase) => this.phase = phase;

    public int Count => count - holes;

    public void Add(Component component)
    {
        if (component.SlotOf(phase) >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count] = component;
        component.SetSlot(phase, count);
        count++;
    }

    public void Remove(Component component)
    {
        var slot = component.SlotOf(phase);
        if (slot < 0) return;
        items[slot] = null;
        component.SetSlot(phase, -1);
        holes++;
        if (passDepth == 0) Compact();
    }

    /// <summary>Runs <paramref name="call"/> on every component present when the pass began.</summary>
    public void ForEach<TState>(TState state, Action<Component, TState> call)
    {
        passDepth++;
        var end = count;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var c = items[i];
                if (c is not null) call(c, state);
            }
        }
        finally
        {
            passDepth--;
            if (passDepth == 0 && holes > 0) Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var c = items[read];
            if (c is null) continue;
            items[write] = c;
            c.SetSlot(phase, write);
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
