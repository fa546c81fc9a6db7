/*
 * Builds each weapon clip by layering filtered noise and falling tones into one sample buffer,
 * then handing it to Synth.OneShot. Pistol, rifle and shotgun differ only in the numbers they give
 * Shot, which wraps ShotBuffer. The reload and the dry click share MechanicalClack, while the
 * explosion and the head shot set out their own layers.
 */
using Strongbox.Engine.Audio;

namespace Strongbox.ShooterKit.Audio;

// Gunfire, explosions and weapon handling.
public static partial class ShooterSounds
{
    private static AudioClip MakePistolShot() => Shot("PistolShot", 0.4f, crackHz: 2500f, bodyHz: 900f, thumpHz: 140f, decay: 28f, seed: 31);

    private static AudioClip MakeRifleShot() => Shot("RifleShot", 0.55f, crackHz: 3500f, bodyHz: 1200f, thumpHz: 110f, decay: 20f, seed: 32);

    private static AudioClip MakeShotgunShot() => Shot("ShotgunShot", 0.8f, crackHz: 1800f, bodyHz: 600f, thumpHz: 80f, decay: 12f, seed: 33);

    private static AudioClip MakeSniperShot()
    {
        // Takes the raw samples rather than a clip from Shot, because the echo has to be mixed in
        // before OneShot.
        var b = ShotBuffer(1.3f, crackHz: 4200f, bodyHz: 1400f, thumpHz: 95f, decay: 16f, seed: 34);
        // The rolling echo off distant terrain is what makes it read as a long gun.
        var echo = Synth.LowPass((float[])b.Clone(), 1500f);
        // Works on the filtered clone, so the dry shot in b keeps its sharp start.
        Synth.Echo(echo, 0.23f, 0.45f);
        Synth.Mix(b, echo, 0.35f, 0.12f);
        return Synth.OneShot("SniperShot", b, 0.9f, 0.002f);
    }

    private static AudioClip Shot(string name, float seconds, float crackHz, float bodyHz, float thumpHz, float decay, uint seed) =>
        Synth.OneShot(name, ShotBuffer(seconds, crackHz, bodyHz, thumpHz, decay, seed), 0.9f, 0.002f);

    /// <summary>
    /// Higher decay dies away faster: the pistol's 28 is the shortest shot, the shotgun's 12 the
    /// longest of the three made through Shot.
    /// </summary>
    private static float[] ShotBuffer(float seconds, float crackHz, float bodyHz, float thumpHz, float decay, uint seed)
    {
        var b = Synth.Buffer(seconds);
        Synth.Burst(b, Synth.HighPass(Synth.Noise(0.05f, seed), crackHz), 0f, 0.05f, 0.9f, 90f);
        // The shifted seed keeps this noise from repeating the crack's: 31 there, 131 here.
        Synth.Burst(b, Synth.LowPass(Synth.Noise(seconds, seed + 100), bodyHz), 0f, seconds, 1.6f, decay);
        // For the pistol this lasts 0.24 s, slides from 140 to 56 Hz and decays at 33.6, so the
        // thump is gone before the noise.
        Synth.Tone(b, 0f, seconds * 0.6f, thumpHz, thumpHz * 0.4f, 0.8f, decay * 1.2f, attack: 0.001f);
        return b;
    }

    private static AudioClip MakeExplosion()
    {
        var b = Synth.Buffer(2.2f);
        Synth.Burst(b, Synth.HighPass(Synth.Noise(0.08f, 41), 1500f), 0f, 0.08f, 0.7f, 45f);
        Synth.Burst(b, Synth.LowPass(Synth.LowPass(Synth.Noise(2.2f, 42), 700f), 500f), 0f, 2.2f, 3.5f, 2.4f, 0.004f);
        Synth.Tone(b, 0f, 1.6f, 70f, 32f, 0.9f, 2.8f, attack: 0.003f);
        // Comes in late, from 0.15 to 1.35 s, so it follows the crack instead of blurring it.
        Synth.Burst(b, Synth.BandPass(Synth.Noise(1.2f, 43), 900f, 300f, 0.9f), 0.15f, 1.2f, 0.6f, 3.5f, 0.05f);
        return Synth.OneShot("Explosion", b, 0.95f, 0.003f);
    }

    private static AudioClip MakeHeadShot()
    {
        var b = Synth.Buffer(0.55f);
        // Inharmonic partials read as struck metal.
        Synth.Tone(b, 0f, 0.55f, 1250f, 1240f, 0.4f, 7f, attack: 0.001f);
        Synth.Tone(b, 0f, 0.45f, 2930f, 2920f, 0.25f, 10f, attack: 0.001f);
        Synth.Tone(b, 0f, 0.35f, 4170f, 4150f, 0.15f, 14f, attack: 0.001f);
        Synth.Tone(b, 0f, 0.15f, 160f, 70f, 0.6f, 30f, attack: 0.001f);
        Synth.Burst(b, Synth.LowPass(Synth.Noise(0.1f, 51), 1200f), 0f, 0.1f, 0.8f, 50f);
        return Synth.OneShot("HeadShot", b, 0.75f, 0.002f);
    }

    private static AudioClip MakeReload()
    {
        var b = Synth.Buffer(0.6f);
        MechanicalClack(b, 0.0f, 61, 2200f, 0.8f);
        // A lower, louder second clack with its own seed, so the two don't sound like one
        // repeated.
        MechanicalClack(b, 0.28f, 62, 1600f, 1f);
        return Synth.OneShot("Reload", b, 0.7f, 0.002f);
    }

    private static AudioClip MakeEmpty()
    {
        var b = Synth.Buffer(0.08f);
        MechanicalClack(b, 0f, 71, 3000f, 0.7f);
        return Synth.OneShot("Empty", b, 0.5f, 0.001f);
    }

    /// <summary>
    /// Adds a noise burst around ringHz and a triangle tone near half of it, both scaled by gain.
    /// It fills 0.08 s from start, which is exactly the length of MakeEmpty's buffer.
    /// </summary>
    private static void MechanicalClack(float[] b, float start, uint seed, float ringHz, float gain)
    {
        Synth.Burst(b, Synth.BandPass(Synth.Noise(0.08f, seed), ringHz, ringHz, 3f), start, 0.08f, 1.6f * gain, 70f);
        Synth.Tone(b, start, 0.05f, ringHz * 0.5f, ringHz * 0.48f, 0.25f * gain, 80f, Wave.Triangle, 0.0005f);
    }
}
