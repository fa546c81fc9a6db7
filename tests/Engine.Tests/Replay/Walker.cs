using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;

namespace Strongbox.Engine.Tests.Replay;

/// <summary>
/// A fixture script that reads everything a replay must carry: held moves and mouse turns
/// scaled by the frame time, press edges that draw random numbers and write the store, and
/// a key that loads the next scene.
/// </summary>
internal sealed class Walker : Component
{
    /// <summary>Changed between record and replay to make the two runs differ on purpose.</summary>
    public float SpeedBonus;

    private static readonly ActionId Fire = new("Fire");
    private static readonly ActionId Forward = new("Forward");
    private static readonly ActionId Back = new("Back");
    private static readonly ActionId Left = new("Left");
    private static readonly ActionId Right = new("Right");

    public int Shots;

    protected internal override void Awake()
    {
        Host.Input.Bindings.Define(
        [
            new(Fire, [], [MouseButton.Left], []),
            new(Forward, [Key.W], [], []),
            new(Back, [Key.S], [], []),
            new(Left, [Key.A], [], []),
            new(Right, [Key.D], [], []),
        ]);
        Host.Input.MoveActions = (Forward, Back, Left, Right);
    }

    protected internal override void Start() => Host.Input.LookCaptured = true;

    protected internal override void Update()
    {
        var input = Host.Input;
        var move = input.Move * (4f + SpeedBonus) * Time.DeltaTime;
        Transform.LocalPosition += new Vector3(move.X, 0f, move.Y);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, input.Look.X * MathF.PI / 180f);
        if (input.WasPressed(Fire))
        {
            Shots++;
            Store.SetInt("Shots", Store.GetInt("Shots") + 1);
            Transform.LocalPosition += new Vector3(0f, Random.Range(0f, 1f), 0f);
        }
        if (input.WasKeyPressed(Key.N)) Scenes.Load(Host.Scenes.ActiveName == "Yard" ? "Hall" : "Yard");
    }
}
