namespace Strongbox.Engine.Navigation;

/// <summary>Floor cells while a map is being built: per column a chain of floors, lowest first, that can be struck out.</summary>
internal sealed class FloorCells
{
    private readonly int[] head;
    private readonly int[] tail;
    private readonly List<float> y = new();
    private readonly List<float> ceiling = new();
    private readonly List<float> slope = new();
    private readonly List<int> next = new();
    private readonly List<bool> removed = new();

    public FloorCells(int columns)
    {
        head = new int[columns];
        tail = new int[columns];
        Array.Fill(head, -1);
        Array.Fill(tail, -1);
    }

    public int Columns => head.Length;

    /// <summary>Floors added so far, struck out or not.</summary>
    public int Count => y.Count;

    public void Add(int column, float top, float ceilingAbove, float slopeOfTop)
    {
        var n = y.Count;
        y.Add(top);
        ceiling.Add(ceilingAbove);
        slope.Add(slopeOfTop);
        next.Add(-1);
        removed.Add(false);
        if (tail[column] >= 0) next[tail[column]] = n;
        else head[column] = n;
        tail[column] = n;
    }

    public int First(int column) => head[column];

    public int Next(int n) => next[n];

    public float Y(int n) => y[n];

    public float Ceiling(int n) => ceiling[n];

    public float Slope(int n) => slope[n];

    public bool Removed(int n) => removed[n];

    public void Remove(int n) => removed[n] = true;

    /// <summary>The floor in <paramref name="column"/> a walker on <paramref name="n"/> steps onto, or -1.</summary>
    public int Linked(int n, int column, NavBuildSettings settings, float cell)
    {
        var best = -1;
        var bestRise = float.MaxValue;
        for (var m = head[column]; m >= 0; m = next[m])
        {
            if (removed[m]) continue;
            var rise = MathF.Abs(y[m] - y[n]);
            // On a ramp the floor climbs a cell's worth of slope between centres besides any step.
            var allowed = settings.StepHeight + cell * MathF.Max(slope[n], slope[m]);
            if (rise > allowed || rise >= bestRise) continue;
            if (MathF.Min(ceiling[n], ceiling[m]) - MathF.Max(y[n], y[m]) < settings.AgentHeight) continue;
            best = m;
            bestRise = rise;
        }
        return best;
    }
}
