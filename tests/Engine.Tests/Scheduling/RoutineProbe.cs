using System.Collections;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Tests.Scheduling;

/// <summary>Routines that write a line at every resume, with the frame and clocks at that point.</summary>
public sealed class RoutineProbe : Component
{
    public int Resumes;

    public string Stamp => $"f{Time.FrameCount}";

    /// <summary>Yields <paramref name="wait"/> (the same object each time) <paramref name="times"/> times.</summary>
    public IEnumerator Repeat(object? wait, int times)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            Resumes++;
            Log.Write($"resumed {Stamp}{(Time.InFixedStep ? " fixed" : "")}");
        }
    }

    public IEnumerator Outer(Func<IEnumerator, object> wrap)
    {
        Log.Write("outer begins");
        yield return wrap(Inner());
        Log.Write("outer resumes");
    }

    public IEnumerator Inner()
    {
        Log.Write("inner begins");
        yield return null;
        yield return null;
        Log.Write("inner ends");
    }

    protected internal override void LateUpdate() => Log.Write($"late {Stamp}");
}
