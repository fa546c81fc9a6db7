using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Gameplay.Guide;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Tests.Gameplay.Guide;

/// <summary>A mission under way with its guide, and the ways a test steers the player's view.</summary>
public static class GuideFixture
{
    public static ObjectiveGuide Guide(this GameplayFixture f) => f.Service<ObjectiveGuide>();

    public static MouseLook Look(this GameplayFixture f) => f.Engine.FindFirst<MouseLook>()!;

    /// <summary>Straight up, where no enemy can be in view.</summary>
    public static void LookAtSky(this GameplayFixture f)
    {
        var look = f.Look();
        look.SetView(look.Yaw, look.MinPitch);
        if (Camera.Main(f.Engine)!.Transform.Forward.Y < 0.5f) look.SetView(look.Yaw, look.MaxPitch);
        Assert.True(Camera.Main(f.Engine)!.Transform.Forward.Y > 0.5f, "the view could not be turned to the sky");
    }

    /// <summary>Level with the eye, turned towards a point.</summary>
    public static void LookAt(this GameplayFixture f, Vector3 point)
    {
        var d = point - Camera.Main(f.Engine)!.Transform.Position;
        f.Look().SetView(MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, 0f);
    }

    /// <summary>The enemies keep their posts and hold fire, so a test about what the player sees is not a fight.</summary>
    public static List<NpcDamage> HoldEnemies(this GameplayFixture f)
    {
        var living = f.LivingEnemies();
        foreach (var npc in living)
            if (npc.Logic is { } logic) logic.Enabled = false;
        return living;
    }
}
