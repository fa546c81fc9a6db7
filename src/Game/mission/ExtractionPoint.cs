using Strongbox.Engine.Core;

namespace Strongbox.Game.Mission;

/// <summary>
/// Where a freed hostage is taken. When the hostage that follows the player gets here, the
/// rescue objective is met, once.
/// </summary>
public sealed class ExtractionPoint : Component
{
    public float Radius = 3f;

    public Hostage? hostage;

    public bool Reached { get; private set; }

    // Reached outside a mission (a showcase), there may be no objectives to report to.
    private WR_ObjectiveHandler? objectives;

    protected override void Awake() => objectives = Services.Find<WR_ObjectiveHandler>();

    protected override void Update()
    {
        if (Reached || !hostage.Exists() || !hostage.Following) return;
        var d = hostage.Transform.Position - Transform.Position;
        if (d.X * d.X + d.Z * d.Z > Radius * Radius || MathF.Abs(d.Y) > 2.5f) return;
        Reached = true;
        hostage.Rescue();
        Log.Write("Hostage extracted at " + Name);
        if (objectives is not null) objectives.Progressed();
        else Log.Write($"{nameof(ExtractionPoint)} '{Name}': no objective handler to report to.");
    }
}
