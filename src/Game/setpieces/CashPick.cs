using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Game.State;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// A cash item: the player's first touch pays <see cref="a"/> coins into the stored balance,
/// shows the pickup effect (the third child) and removes the item shortly after.
/// </summary>
public sealed class CashPick : Component
{
    private static readonly Vector3 SpawnLift = new(1f, 5f, 1f);
    private const float RemoveAfterSeconds = 0.3f;
    private const int EffectChild = 2;

    public int a = 100;
    public GameObject? effect;
    public Rigidbody? rb;
    public float thrust = 2f;
    public AudioClip? coin;

    // A body's several colliders (or a quick second touch) must not pay the same item twice.
    private bool picked;

    protected override void Start() => Transform.Translate(SpawnLift, worldSpace: true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (picked || !other.CompareTag("Player")) return;
        picked = true;
        if (GetComponent<AudioSource>() is not { } source)
        {
            Log.Write($"{nameof(CashPick)} on '{Name}' has no audio source; the item is left where it is.");
            return;
        }
        source.PlayOneShot(coin);
        Log.Write("sound pick up coin");
        Transform.GetChild(EffectChild).GameObject.SetActive(true);
        Log.Write("Effect on");
        Invoke(nameof(IsDestroy), RemoveAfterSeconds);
        Coins.AddToStore(Store, a);
    }

    public void IsDestroy() => Destroy(GameObject);
}
