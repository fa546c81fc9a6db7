/*
 * Pairs each prop's name with the function that fills it, as a template that scripts can copy.
 * Every method goes through From, whose delegate creates a root, runs the fill function on it and
 * returns the root object.
 */
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;

namespace Strongbox.Game.Content.Props;

/// <summary>Templates of the props, built fresh per copy, for set-piece scripts to copy at run time.</summary>
public static class PropTemplates
{
    public static ObjectTemplate Helicopter() => From(HelicopterProp.Name, HelicopterProp.Populate);

    public static ObjectTemplate Parachute() => From(ParachuteProp.Name, ParachuteProp.Populate);

    public static ObjectTemplate Cash() => From(CashBundleProp.Name, CashBundleProp.Populate);

    /// <summary>
    /// The lambda is needed because Crate has an optional size parameter, and a method group does
    /// not drop optional parameters to fit the delegate.
    /// </summary>
    public static ObjectTemplate Crate() => From("Crate", p => CoverProps.Crate(p));

    public static ObjectTemplate Barrel() => From("Barrel", p => CoverProps.Barrel(p, Palette.Paint(1)));

    public static ObjectTemplate ExplosiveBarrel() => From("Explosive Barrel", CoverProps.ExplosiveBarrel);

    /// <summary>
    /// The paint is captured by the template, so its copies share one colour; another colour needs
    /// another template.
    /// </summary>
    public static ObjectTemplate TrafficCar(Color paint) => From(TrafficCarProp.Name, p => TrafficCarProp.Populate(p, paint));

    public static ObjectTemplate WreckedCar() => From(WreckedCarProp.Name, WreckedCarProp.Populate);

    public static ObjectTemplate GoldCrate() => From(MissionObjectProps.GoldCrateName, MissionObjectProps.GoldCrate);

    public static ObjectTemplate RadioMast() => From(MissionObjectProps.RadioMastName, MissionObjectProps.RadioMast);

    public static ObjectTemplate Hostage() => From(MissionObjectProps.HostageName, MissionObjectProps.Hostage);

    public static ObjectTemplate Rocket() => From(RocketProp.Name, RocketProp.Populate);

    public static ObjectTemplate Door(Color paint) => From(DoorProp.Name, p => DoorProp.Populate(p, paint));

    private static ObjectTemplate From(string name, Action<PropBuilder> populate) => new(name, host =>
    {
        // The root must exist first, as fill functions add children, tags and colliders to it.
        var root = PropBuilder.Root(host, name);
        populate(root);
        return root.Parent.GameObject;
    });
}
