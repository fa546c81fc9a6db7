using System.Collections;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scheduling;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// Leaves a mark at every point of the frame a script can see, and at some of them makes a
/// waiting object live, so the start passes show where they fall.
/// </summary>
public sealed class FrameMark : Component
{
    public List<string> Marks = null!;
    public GameObject? OnFixed, OnDelayed, OnLate;
    public GameObject? Victim;
    public string? LoadOnSecondFrame;

    protected internal override void Start()
    {
        StartRoutine(Waiting(Wait.FixedStep, "fixed-step routine"));
        StartRoutine(Waiting(null, "routine"));
        StartRoutine(Waiting(Wait.EndOfFrame, "end of frame"));
        Invoke(nameof(Delayed), 0.001f);
        Destroy(Victim, 0.001f);
    }

    private IEnumerator Waiting(Wait? wait, string mark)
    {
        yield return wait;
        Marks.Add(mark);
    }

    protected internal override void FixedUpdate()
    {
        Marks.Add("fixed update");
        OnFixed?.SetActive(true);
    }

    protected internal override void OnTriggerEnter(Collider other) => Marks.Add("physics");

    protected internal override void Update()
    {
        Marks.Add("update");
        if (Time.FrameCount == 2 && LoadOnSecondFrame is { } next) Scenes.Load(next);
    }

    public void Delayed()
    {
        Marks.Add("delayed call");
        OnDelayed?.SetActive(true);
    }

    protected internal override void LateUpdate()
    {
        Marks.Add("late update");
        OnLate?.SetActive(true);
    }

    protected internal override void OnGUI() => Marks.Add("gui");
}
