namespace Strongbox.Engine.Animation;

/// <summary>
/// A state of an <see cref="Animator"/>: a clip, a pose function, or both. The pose function
/// gets the animator and the seconds spent in the state and may move any child transform.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, Action<Animator, float>? pose)
    {
        Name = name;
        Clip = clip;
        Pose = pose;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public Action<Animator, float>? Pose { get; }

    public float Speed { get; set; } = 1f;

    public override string ToString() => Name;
}
