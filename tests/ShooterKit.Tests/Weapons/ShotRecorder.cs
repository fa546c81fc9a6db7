/*
 * Stands in for the real shot handling by keeping each shot in call order, so tests can count and
 * inspect them.
 */
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Weapons;

internal sealed class ShotRecorder : IShotPerformer
{
    public List<Shot> Shots { get; } = new();

    public void Perform(Weapon weapon, in Shot shot) => Shots.Add(shot);
}
