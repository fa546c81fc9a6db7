using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Characters;

/// <summary>The parts of an NPC its builder made, so a level's builder sets them up without searching the soldier.</summary>
public sealed record NpcCharacter(GameObject Root, NpcLogic Logic, NpcDamage Damage);
