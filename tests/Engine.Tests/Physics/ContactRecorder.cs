using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Engine.Tests.Physics;

/// <summary>Writes every contact callback its object gets into a shared list, as "Self enter Other".</summary>
public sealed class ContactRecorder : Component
{
    public List<string> Lines { get; set; } = new();

    public List<SeenCollision> Collisions { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"{Name} enter {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"{Name} exit {other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Lines.Add($"{Name} hit {collision.GameObject.Name}");
        Collisions.Add(SeenCollision.Of(collision));
    }
}
