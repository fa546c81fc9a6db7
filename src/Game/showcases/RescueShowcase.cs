using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Showcases;

/// <summary>
/// Stages a rescue for a look at it: the tribal rescue level, the hostage freed, the player a
/// few steps further along the way out and turned back towards it.
/// </summary>
public sealed class RescueShowcase : Component
{
    public const int Mode = 3;
    public const int Level = 2;

    /// <summary>Stand the player in the middle of the extraction pad instead of on the way to it.</summary>
    public bool InsideThePad;

    public static void ChooseLevel(EngineHost host)
    {
        var run = host.Services.Get<GlobalScripts>();
        host.Store.SetInt(StoreKeys.Mode, Mode);
        run.CurrLevelIndex = Level;
        run.CurrLevelIndex1 = Level + 1;
        if (!Loadout.IsFirstWeaponChoice(run.weaponIndex)) run.weaponIndex = ShopWeapons.All[0].WeaponIndex;
    }

    // A point this far along the walk to the extraction point (straight towards it without a map).
    private Vector3 AlongTheWayOut(Vector3 from, Vector3 to, float distance)
    {
        var path = new List<Vector3>();
        if (Host.Navigation.Map?.TryFindPath(from, to, path) != true) path = [from, to];
        for (var i = 1; i < path.Count; i++)
        {
            var leg = Vector3.Distance(path[i - 1], path[i]);
            if (leg >= distance) return ExactMath.Lerp(path[i - 1], path[i], distance / leg);
            distance -= leg;
        }
        return path[^1];
    }

    protected override void Update()
    {
        Enabled = false;
        var hostage = Host.FindAll<Hostage>().FirstOrDefault(h => h.GameObject.ActiveInHierarchy);
        var player = Host.FindWithTag(PlayerRigBuilder.PlayerTag);
        if (hostage is null || player is null || !hostage.extraction.Exists())
        {
            Log.Write("Rescue showcase: no hostage or player in this level");
            return;
        }
        hostage.Free();
        var from = hostage.Transform.Position;
        if (InsideThePad)
        {
            // Shown as the rescue objective shows it, whatever objective the level is on.
            hostage.extraction.GameObject.SetActive(true);
            player.Transform.Position = hostage.extraction.Transform.Position;
            var outward = hostage.extraction.Transform.Position - from;
            player.GetComponentInChildren<MouseLook>()?.SetView(MathF.Atan2(outward.X, outward.Z) * 180f / MathF.PI, -22f);
            return;
        }
        var ahead = AlongTheWayOut(from, hostage.extraction.Transform.Position, 7f);
        player.Transform.Position = ahead;
        var back = from - ahead;
        player.GetComponentInChildren<MouseLook>()?.SetView(MathF.Atan2(back.X, back.Z) * 180f / MathF.PI, 8f);
    }
}
