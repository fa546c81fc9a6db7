namespace Strongbox.Game.Content.Environments;

/// <summary>One vehicle of a train: its kind, centre along the track (local X) and length.</summary>
public readonly record struct TrainCar(TrainCarKind Kind, float CenterX, float Length)
{
    public float FrontX => CenterX - Length / 2f;

    public float BackX => CenterX + Length / 2f;
}
