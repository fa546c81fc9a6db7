namespace Strongbox.Engine.Audio;

/// <summary>A mono PCM sound made in code, samples in -1..1.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, new Lazy<float[]>(samples), sampleRate)
    {
    }

    /// <summary>
    /// A clip whose samples are made the first time they (or its length) are asked for, once,
    /// whichever thread asks: a run without a sound device that only loops it, such as a
    /// headless replay, never spends the time, and a window can have them made beside its
    /// start-up with <see cref="Prepare"/>.
    /// </summary>
    public AudioClip(string name, Func<float[]> make, int sampleRate = 44100)
        : this(name, new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication), sampleRate)
    {
    }

    private AudioClip(string name, Lazy<float[]> samples, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples => samples.Value;

    public int SampleRate { get; }

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Makes the samples now if they are not made yet; one caller makes them, the others wait.</summary>
    public void Prepare() => _ = samples.Value;

    public override string ToString() => Name;
}
