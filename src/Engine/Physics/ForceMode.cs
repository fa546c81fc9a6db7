namespace Strongbox.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next step; divided by mass.</summary>
    Force,
    /// <summary>A kick at once; divided by mass.</summary>
    Impulse,
    /// <summary>A kick at once, ignoring mass.</summary>
    VelocityChange,
    /// <summary>Metres per second squared over the next step, ignoring mass.</summary>
    Acceleration,
}
