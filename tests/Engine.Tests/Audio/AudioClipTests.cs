/*
 * Checks when an AudioClip built from a function runs that function, and how often. Maker counts
 * its calls, so the tests can tell a clip that was merely played from one whose samples were
 * really made, and can catch a second making under concurrent requests.
 */
using Strongbox.Engine.Audio;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    private sealed class Maker
    {
        private int made;

        public int Made => Volatile.Read(ref made);

        public float[] Make()
        {
            Interlocked.Increment(ref made);
            // The pause keeps the first caller inside long enough for others to arrive, so a
            // missing guard in the clip would show as a count above 1.
            Thread.Sleep(20);
            return new float[22050];
        }
    }

    [Fact]
    public void A_silent_run_that_loops_a_made_on_play_clip_never_makes_it_but_one_that_times_it_does()
    {
        var music = new Maker();
        var jingle = new Maker();
        using var t = TestHost.ForScene(s =>
        {
            var bed = s.Create<AudioSource>("Music");
            bed.Clip = new AudioClip("Bed", music.Make, 22050);
            bed.Loop = true;
            bed.PlayOnAwake = true;
            var once = s.Create<AudioSource>("Jingle");
            once.Clip = new AudioClip("Jingle", jingle.Make, 22050);
            once.PlayOnAwake = true;
        });
        // Each clip is 22050 samples at 22050 Hz, one second, so the jingle is still sounding
        // after half a second.
        t.RunFor(0.5f);

        Assert.True(t.Get("Music").GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(0, music.Made);
        // A clip played once is playing for its length, so that clip is made to be measured.
        Assert.True(t.Get("Jingle").GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1, jingle.Made);
    }

    [Fact]
    public void Samples_asked_for_on_many_threads_at_once_are_made_once_and_are_the_same()
    {
        var maker = new Maker();
        var clip = new AudioClip("Bed", maker.Make, 22050);
        var seen = new float[8][];
        Parallel.For(0, seen.Length, i => { clip.Prepare(); seen[i] = clip.Samples; });

        Assert.Equal(1, maker.Made);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(1f, clip.Length);
    }
}
