using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name
/// <summary>Turns a sky prop about its own z axis, <see cref="speed"/> degrees per second.</summary>
public sealed class planetrotate : Component
#pragma warning restore CS8981
{
    public int speed;

    protected override void Update() => Transform.Rotate(new(0f, 0f, Time.DeltaTime * speed));
}
