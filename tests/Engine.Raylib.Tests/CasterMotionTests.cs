/*
 * Checks how CasterMotion tells moving shadow casters from those left in the kept map. A host
 * loads a scene of three renderers that differ only in how they move: one stands still, one moves
 * each frame and one turns once. A local function plays a single frame, and the answers for eighty
 * frames are gathered first, then asserted by frame number.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Raylib.Rendering;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>
/// Which shadow casters are drawn again each frame: one that appeared or moved within the last
/// thirty frames; everything else stays in the kept map.
/// </summary>
public class CasterMotionTests
{
    [Fact]
    public void ACasterCountsAsMovingForThirtyFramesAfterItAppearsOrLastMoved()
    {
        using var store = new MemorySettingsStore();
        var host = new EngineHost(new EngineOptions
        {
            Scenes = new SceneList().Add(s =>
            {
                s.Create<MeshRenderer>("Crate");
                s.Create<MeshRenderer>("Walker");
                s.Create<MeshRenderer>("Door");
            }, "Fixture"),
            Store = store,
            Log = new Log(new MemoryLogSink()),
        });
        host.LoadSceneNow("Fixture");
        IShapeRenderer Named(string name) => host.Render.Renderers.ToArray().Single(r => r.Transform.GameObject.Name == name);
        var (crate, walker, door) = (Named("Crate"), Named("Walker"), Named("Door"));
        var motion = new CasterMotion();

        // NextFrame comes before the moves and the questions, so each answer belongs to the frame
        // just begun.
        bool[] Frame(int frame)
        {
            motion.NextFrame();
            walker.Transform.Position = new Vector3(frame * 0.1f, 0f, 0f);
            if (frame == 40) door.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
            return [motion.IsMoving(crate), motion.IsMoving(walker), motion.IsMoving(door)];
        }

        // ToArray runs the lazy Select once and in order; without it each later look at the
        // results would step the same motion object again.
        var seen = Enumerable.Range(0, 80).Select(Frame).ToArray();
        Assert.True(seen[0][0] && seen[29][0], "a new caster is drawn with the moving ones until it has stood still a while");
        Assert.False(seen[30][0], "a caster untouched for thirty frames goes into the kept map");
        Assert.All(seen, s => Assert.True(s[1], "a caster moved every frame is always redrawn"));
        Assert.False(seen[39][2]);
        // The door turns at frame 40, so frames 40 to 69 are its thirty moving frames and 70 is
        // the first still one.
        Assert.True(seen[40][2] && seen[69][2], "a door that swings is redrawn while it swings and just after");
        Assert.False(seen[70][2], "and goes back to the kept map once it has stood still thirty frames");
    }
}
