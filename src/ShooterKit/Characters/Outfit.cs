/*
 * Hangs coloured primitives on the empty body parts that CharacterBuilder creates, so the clothes
 * move with the joints. AddBody makes one instance per figure; the limb methods run as each limb
 * is built, then Torso and Head, and Rifle only for an armed figure. Offsets count from the centre
 * of the part, with +Z to the front and +X to the figure's right. The headgear is worked out once
 * from the team colour and also steers the vest and the rifle, while the Civilian flag ends Torso
 * and Head early. Every mesh added here goes through Piece, except the rifle's own model.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Weapons.Models;

namespace Strongbox.ShooterKit.Characters;

/// <summary>
/// Dresses a soldier's body parts in meshes only (the parts keep their own colliders): shirt and
/// sleeves in the team colour, a vest with pouches, belt, boots, a face, and headgear that tells
/// the side apart: helmets for uniformed troops, caps for brown-clad crews, a beanie and shades
/// for dark-clad gangs. Irregulars carry wooden rifles, troops black ones. Limbs are capsules; the
/// unit capsule is half as thick as its box, so their sizes give twice the limb's thickness.
/// </summary>
internal sealed class Outfit(EngineHost host, CharacterLook look)
{
    /// <summary>
    /// More than a hat: Vest and Rifle test only for Helmet, and Head's switch draws a beanie by
    /// default, so a new value would get leather, a wooden rifle and a beanie until those places
    /// handle it.
    /// </summary>
    private enum Headgear { Helmet, Cap, Beanie }

    private static readonly Color Boot = new(0.12f, 0.1f, 0.08f);
    private static readonly Color Leather = new(0.16f, 0.12f, 0.09f);
    private static readonly Color Buckle = new(0.55f, 0.55f, 0.5f);
    private static readonly Color Pad = new(0.12f, 0.12f, 0.12f);
    /// <summary>
    /// Base colour of both the troops' vest and their helmet shell, so changing it shifts the two
    /// together.
    /// </summary>
    private static readonly Color Olive = new(0.24f, 0.27f, 0.18f);

    /// <summary>
    /// Fixed at construction from the team colour alone; the look has no headgear setting of its
    /// own.
    /// </summary>
    private readonly Headgear headgear = HeadgearOf(look.TeamColor);

    private Color Team => look.TeamColor;
    /// <summary>
    /// Scales the three channels alike, which darkens without changing the hue: 0.85 turns a
    /// channel of 0.2 into 0.17. The alpha of the given colour is not passed on.
    /// </summary>
    private Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f);
    /// <summary>
    /// A small share of the team colour tints the base. With the default team red of 0.55, the
    /// olive's red goes from 0.24 to 0.302.
    /// </summary>
    private Color Vest => headgear == Headgear.Helmet ? Color.Lerp(Olive, Team, 0.2f) : Color.Lerp(Leather, Team, 0.25f);

    /// <summary>The thigh's trousers, centred on its part; <paramref name="side"/> puts the pocket outside.</summary>
    public void Thigh(GameObject part, float side)
    {
        var pants = look.PantsColor;
        // By the capsule rule, 0.38 comes out 0.19 thick, just inside the 0.2 hit box.
        Piece(part, "Mesh", new Vector3(0f, 0.02f, 0f), new Vector3(0.38f, 0.5f, 0.42f), pants, PrimitiveShape.Capsule);
        Piece(part, "Pocket", new Vector3(side * 0.095f, 0.0f, 0f), new Vector3(0.035f, 0.13f, 0.11f), Shade(pants, 0.85f));
        // The part's centre is half a thigh, 0.22, below the hip, so this ball sits exactly on the
        // knee joint and fills the gap when the leg bends. It has to move if CharacterRig.Thigh
        // changes.
        Piece(part, "Knee", new Vector3(0f, -0.22f, 0f), new Vector3(0.165f, 0.165f, 0.18f), Shade(pants, 0.95f), PrimitiveShape.Sphere);
    }

    /// <summary>Shin, knee pad and boot, centred on the shin's part.</summary>
    public void Shin(GameObject part)
    {
        var pants = look.PantsColor;
        Piece(part, "Mesh", new Vector3(0f, 0.03f, 0f), new Vector3(0.31f, 0.42f, 0.34f), Shade(pants, 0.92f), PrimitiveShape.Capsule);
        Piece(part, "Knee Pad", new Vector3(0f, 0.17f, 0.085f), new Vector3(0.13f, 0.1f, 0.05f), Pad);
        // Shifted 0.04 forward so the toes reach further ahead of the ankle than the heel does
        // behind it.
        Piece(part, "Boot", new Vector3(0f, -0.2f, 0.04f), new Vector3(0.16f, 0.13f, 0.27f), Boot);
        Piece(part, "Sole", new Vector3(0f, -0.265f, 0.04f), new Vector3(0.165f, 0.03f, 0.28f), Pad);
    }

    public void Torso(GameObject part)
    {
        Piece(part, "Mesh", new Vector3(0f, 0.13f, 0f), new Vector3(0.48f, 0.3f, 0.25f), Team);
        // Its top at 0.02 overlaps the chest's bottom at -0.02, so no gap shows between the two
        // boxes.
        Piece(part, "Waist", new Vector3(0f, -0.14f, 0f), new Vector3(0.38f, 0.32f, 0.22f), Shade(Team, 0.9f));
        if (look.Civilian)
        {
            // Collar and neck are added again at the end of the soldier's path, since this branch
            // returns early; a change to either belongs in both places.
            Piece(part, "Collar", new Vector3(0f, 0.3f, 0f), new Vector3(0.17f, 0.04f, 0.15f), Team, PrimitiveShape.Cylinder);
            Piece(part, "Neck", new Vector3(0f, 0.33f, 0f), new Vector3(0.11f, 0.1f, 0.11f), look.SkinColor, PrimitiveShape.Cylinder);
            Piece(part, "Belt", new Vector3(0f, -0.27f, 0f), new Vector3(0.4f, 0.05f, 0.25f), Leather);
            return;
        }
        // Deeper than the shirt (0.29 against 0.25) so it covers front and back, but narrower
        // (0.44 against 0.48) so the team colour still shows at the sides.
        Piece(part, "Vest", new Vector3(0f, 0.05f, 0f), new Vector3(0.44f, 0.34f, 0.29f), Vest);
        // Stepping by 2 gives just -1 and 1, one strap for each shoulder.
        for (var side = -1; side <= 1; side += 2)
            Piece(part, "Vest Strap", new Vector3(side * 0.13f, 0.245f, 0f), new Vector3(0.09f, 0.05f, 0.27f), Vest);
        // Pouches 0.085 wide at a spacing of 0.1 leave gaps of 0.015. Their backs, at 0.135, sink
        // into the vest's front at 0.145, so they don't float.
        for (var i = -1; i <= 1; i++)
            Piece(part, "Pouch", new Vector3(i * 0.1f, -0.03f, 0.16f), new Vector3(0.085f, 0.11f, 0.05f), Shade(Vest, 0.8f));
        Piece(part, "Belt", new Vector3(0f, -0.27f, 0f), new Vector3(0.4f, 0.06f, 0.25f), Leather);
        Piece(part, "Buckle", new Vector3(0f, -0.27f, 0.128f), new Vector3(0.06f, 0.045f, 0.02f), Buckle);
        Piece(part, "Holster", new Vector3(0.2f, -0.3f, 0.02f), new Vector3(0.05f, 0.14f, 0.08f), Leather);
        Piece(part, "Pack", new Vector3(0f, 0.04f, -0.2f), new Vector3(0.32f, 0.3f, 0.12f), Shade(Vest, 0.85f));
        Piece(part, "Collar", new Vector3(0f, 0.3f, 0f), new Vector3(0.17f, 0.04f, 0.15f), Team, PrimitiveShape.Cylinder);
        // Centred on the neck joint's height (1.2 + 0.33 = 1.53), but it belongs to the torso, so
        // it stays put when the head turns.
        Piece(part, "Neck", new Vector3(0f, 0.33f, 0f), new Vector3(0.11f, 0.1f, 0.11f), look.SkinColor, PrimitiveShape.Cylinder);
    }

    /// <summary>Shoulder and sleeve, centred on the upper arm's part.</summary>
    public void UpperArm(GameObject part)
    {
        Piece(part, "Mesh", new Vector3(0f, -0.01f, 0f), new Vector3(0.26f, 0.36f, 0.28f), Team, PrimitiveShape.Capsule);
        Piece(part, "Shoulder", new Vector3(0f, 0.13f, 0f), new Vector3(0.15f, 0.13f, 0.16f), Team, PrimitiveShape.Sphere);
        // Half an upper arm below the centre, which is the elbow joint itself, so the ball hides
        // the bend.
        Piece(part, "Elbow", new Vector3(0f, -0.155f, 0f), new Vector3(0.12f, 0.12f, 0.125f), Shade(Team, 0.9f), PrimitiveShape.Sphere);
    }

    /// <summary>Rolled sleeve, cuff and a gloved hand with its thumb, centred on the forearm's part.</summary>
    public void Forearm(GameObject part)
    {
        Piece(part, "Mesh", new Vector3(0f, 0.02f, 0f), new Vector3(0.23f, 0.28f, 0.24f), Shade(Team, 0.9f), PrimitiveShape.Capsule);
        Piece(part, "Cuff", new Vector3(0f, -0.09f, 0f), new Vector3(0.12f, 0.04f, 0.125f), Shade(Team, 0.7f), PrimitiveShape.Cylinder);
        // The forearm's centre is 0.155 below the elbow, so the hand's middle lies 0.31 from it,
        // equal to CharacterRig.Forearm. Moving it would part the drawn hand from the length the
        // rig states.
        Piece(part, "Hand", new Vector3(0f, -0.155f, 0.005f), new Vector3(0.085f, 0.11f, 0.1f), look.SkinColor, PrimitiveShape.Sphere);
        Piece(part, "Thumb", new Vector3(0f, -0.14f, 0.055f), new Vector3(0.06f, 0.06f, 0.06f), look.SkinColor, PrimitiveShape.Capsule,
            Rotations.FromEuler(-30f, 0f, 0f));
    }

    public void Head(GameObject part)
    {
        var skin = look.SkinColor;
        Piece(part, "Mesh", new Vector3(0f, -0.01f, 0f), new Vector3(0.22f, 0.26f, 0.235f), skin, PrimitiveShape.Sphere);
        Piece(part, "Jaw", new Vector3(0f, -0.075f, 0.025f), new Vector3(0.16f, 0.11f, 0.17f), skin, PrimitiveShape.Sphere);
        Piece(part, "Nose", new Vector3(0f, -0.02f, 0.12f), new Vector3(0.03f, 0.05f, 0.04f), Shade(skin, 0.95f));
        // Runs once for each side of the face, with side mirroring the offsets.
        for (var side = -1; side <= 1; side += 2)
        {
            Piece(part, "Ear", new Vector3(side * 0.11f, -0.01f, 0f), new Vector3(0.03f, 0.06f, 0.04f), skin);
            if (headgear != Headgear.Beanie)
            {
                Piece(part, "Eye", new Vector3(side * 0.045f, 0.015f, 0.109f), new Vector3(0.04f, 0.022f, 0.012f), new Color(0.92f, 0.9f, 0.86f));
                // Its front face, at 0.12, stands 0.005 ahead of the eye's at 0.115; set further
                // back, it would vanish inside the white.
                Piece(part, "Pupil", new Vector3(side * 0.045f, 0.015f, 0.116f), new Vector3(0.018f, 0.018f, 0.008f), new Color(0.08f, 0.07f, 0.06f));
            }
            // The sign of side flips the tilt, so the two brows mirror each other instead of
            // leaning the same way.
            Piece(part, "Brow", new Vector3(side * 0.047f, 0.045f, 0.112f), new Vector3(0.05f, 0.012f, 0.014f), Shade(skin, 0.45f),
                rotation: Rotations.FromEuler(0f, 0f, side * -8f));
        }
        Piece(part, "Mouth", new Vector3(0f, -0.07f, 0.103f), new Vector3(0.055f, 0.012f, 0.012f), Shade(skin, 0.6f));
        if (look.Civilian)
        {
            // Set back by 0.015, so its front at 0.11 stays behind the skull's at 0.1175 and
            // leaves the face bare.
            Piece(part, "Hair", new Vector3(0f, 0.06f, -0.015f), new Vector3(0.235f, 0.17f, 0.25f), look.HairColor, PrimitiveShape.Sphere);
            return;
        }
        switch (headgear)
        {
            case Headgear.Helmet:
                var shell = Color.Lerp(Olive, Team, 0.35f);
                Piece(part, "Helmet", new Vector3(0f, 0.065f, -0.005f), new Vector3(0.27f, 0.21f, 0.29f), shell, PrimitiveShape.Sphere);
                Piece(part, "Helmet Rim", new Vector3(0f, 0.022f, -0.005f), new Vector3(0.285f, 0.02f, 0.3f), Shade(shell, 0.85f), PrimitiveShape.Cylinder);
                // Slightly wider than the shell, 0.275 against 0.27; at equal size the band would
                // be lost in its surface.
                Piece(part, "Helmet Band", new Vector3(0f, 0.06f, -0.005f), new Vector3(0.275f, 0.03f, 0.295f), Pad, PrimitiveShape.Cylinder);
                break;
            case Headgear.Cap:
                Piece(part, "Cap", new Vector3(0f, 0.07f, -0.005f), new Vector3(0.245f, 0.15f, 0.255f), Team, PrimitiveShape.Sphere);
                // Reaches forward to about 0.185, well past the cap's front at 0.1225.
                Piece(part, "Visor", new Vector3(0f, 0.045f, 0.135f), new Vector3(0.17f, 0.014f, 0.1f), Shade(Team, 0.8f), rotation: Rotations.FromEuler(8f, 0f, 0f));
                break;
            default:
                Piece(part, "Beanie", new Vector3(0f, 0.065f, -0.005f), new Vector3(0.25f, 0.2f, 0.26f), new Color(0.1f, 0.1f, 0.11f), PrimitiveShape.Sphere);
                // Reaches 0.09 to either side, past where an eye would end at 0.065, and takes the
                // place of the eyes the loop above leaves out for this headgear.
                Piece(part, "Shades", new Vector3(0f, 0.015f, 0.115f), new Vector3(0.18f, 0.03f, 0.02f), new Color(0.03f, 0.03f, 0.04f));
                break;
        }
    }

    /// <summary>The rifle, its butt at <paramref name="hold"/> and its bore along the hold's forward.</summary>
    public GameObject Rifle(GameObject hold)
    {
        // AddBody hangs the muzzle and the grips on the returned object, so their offsets count
        // from this origin and not from the butt.
        var weapon = host.CreateObject("Weapon", hold.Transform);
        // The hold is the rifle's butt, so turning the hold swings the rifle about the shoulder.
        weapon.Transform.LocalPosition = new Vector3(0f, SoldierRifleModel.ButtDrop, SoldierRifleModel.ButtReach);
        SoldierRifleModel.Build(weapon.Transform, look.WeaponColor, wooden: headgear != Headgear.Helmet);
        return weapon;
    }

    /// <summary>
    /// The dark test comes first and wins: (0.25, 0.3, 0) would also pass as brown, but its mean of
    /// 0.183 makes it a beanie. A brown of (0.5, 0.35, 0.2) gets a cap. The default red (0.55,
    /// 0.12, 0.1) has a mean of 0.257 and too little green, so it gets a helmet.
    /// </summary>
    private static Headgear HeadgearOf(Color team)
    {
        if ((team.R + team.G + team.B) / 3f < 0.2f) return Headgear.Beanie;
        return team.R > team.B + 0.2f && team.G > 0.25f ? Headgear.Cap : Headgear.Helmet;
    }

    /// <summary>
    /// Each piece gets a Material of its own. Avoid the names Head and Muzzle for pieces:
    /// BuildCharacter finds those objects by name, taking the first match, and a piece could be
    /// picked up in their place.
    /// </summary>
    private void Piece(GameObject parent, string name, Vector3 at, Vector3 size, Color color, PrimitiveShape shape = PrimitiveShape.Cube,
        Quaternion? rotation = null)
    {
        var mesh = Shapes.Add(host, parent.Transform, name, shape, at, size, new Material(color));
        // The parameter is nullable because a default Quaternion is all zeros, which is no
        // rotation at all; leaving it out gives Identity.
        mesh.Transform.LocalRotation = rotation ?? Quaternion.Identity;
    }
}
