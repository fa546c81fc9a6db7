/*
 * Turns a weapon's stats into the label, value text and bar share of each row on its shop panel.
 * Shares are relative to the five weapons in ShopOrder, so changing one weapon's stats can move
 * the bars of the others.
 */
using System.Globalization;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Frontend.Shop;

/// <summary>The shop's figures for one weapon, worked out from the kit's own weapon table.</summary>
public sealed record WeaponFigures(string Name, string Kind, (string Label, string Value, float Share)[] Rows)
{
    /// <summary>The kit's weapons in the order of the shop's positions: pistol, AK47, sniper rifle, shotgun, M4.</summary>
    public static readonly IReadOnlyList<WeaponStats> ShopOrder =
        [WeaponTable.Pistol, WeaponTable.Ak47, WeaponTable.SniperRifle, WeaponTable.Shotgun, WeaponTable.M4];

    public static WeaponFigures Of(WeaponStats w)
    {
        // This is the whole shop list; each row picks its own best value from it.
        var best = ShopOrder;
        // Counts every pellet of one shot.
        var damage = w.Damage * w.Pellets;
        // The first match wins: a scoped weapon is named so whatever its pellets or automatic flag
        // say.
        var kind = w.Scoped ? "Scoped bolt-action" : w.Pellets > 1 ? "Pump-action, " + Whole(w.Pellets) + " pellets" : w.Automatic ? "Fully automatic" : "Semi-automatic";
        // For spread and reload less is better, so their shares are turned round. The widest
        // spread still gets 1 - 1/1.1, about 0.09, and a reload twice as long as the quickest gets
        // 0.5.
        return new WeaponFigures(w.Name, kind,
        [
            ("Damage", Whole(damage), damage / best.Max(b => b.Damage * b.Pellets)),
            ("Fire rate", Whole(w.RoundsPerMinute) + " rpm", w.RoundsPerMinute / best.Max(b => b.RoundsPerMinute)),
            ("Range", Whole(w.Range) + " m", w.Range / best.Max(b => b.Range)),
            ("Accuracy", w.AimSpread.ToString("0.0#", CultureInfo.InvariantCulture) + "\u00b0", 1f - w.AimSpread / (best.Max(b => b.AimSpread) * 1.1f)),
            ("Magazine", Whole(w.MagazineSize), (float)w.MagazineSize / best.Max(b => b.MagazineSize)),
            ("Reload", w.ReloadSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s", best.Min(b => b.ReloadSeconds) / w.ReloadSeconds),
        ]);
    }

    /// <summary>
    /// Halves round to the even number, so 2.5 shows as 2.
    /// </summary>
    private static string Whole(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
}
