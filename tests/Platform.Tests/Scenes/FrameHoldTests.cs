/*
 * Checks that a frame hold registered as a world service stops the world while the hold itself
 * goes on receiving frames and input. Hold records what reaches it, and Counter records the frame
 * steps and routine ticks of an ordinary component. The test runs free, held and free again, and
 * compares the counts between phases.
 */
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Timing;

namespace CoopFamily.Platform.Tests.Scenes;

public class FrameHoldTests
{
    private sealed class Hold : IFrameHold
    {
        public bool Holding { get; set; }

        public int HeldFrames;

        public bool SawSpace;

        public void HeldFrame(InputState input, float unscaledDeltaTime)
        {
            HeldFrames++;
            // The flag stays set once any held frame has seen the key.
            SawSpace |= input.IsHeld(Key.Space);
        }
    }

    private sealed class Counter : Component, IFrameStep
    {
        public int Frames;

        public int Ticks;

        protected internal override void OnCreate() => StartRoutine(Tick());

        public void FrameStep() => Frames++;

        /// <summary>
        /// Waits on the world's timers, so its count shows whether routines stand still as well as
        /// frame steps.
        /// </summary>
        private System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                Ticks++;
            }
        }
    }

    [Fact]
    public void While_held_the_world_stands_still_but_the_hold_sees_every_frame_and_its_input()
    {
        var host = new HeadlessHost();
        var hold = new Hold();
        host.World.Services.Set<IFrameHold>(hold);
        var counter = host.World.CreateObject("c").AddComponent<Counter>();
        host.RunFrames(30);
        // Snapshot taken just before the hold. After 60 held frames all three values must be
        // exactly the same.
        var (frames, ticks, time) = (counter.Frames, counter.Ticks, host.World.Time.Time);

        hold.Holding = true;
        host.Input.Hold(Key.Space);
        host.RunFrames(60);
        Assert.Equal((frames, ticks, time), (counter.Frames, counter.Ticks, host.World.Time.Time));
        Assert.Equal(60, hold.HeldFrames);
        Assert.True(hold.SawSpace);

        hold.Holding = false;
        host.RunFrames(30);
        // Exactly 30 more frames: the 60 held ones are not caught up afterwards.
        Assert.Equal(frames + 30, counter.Frames);
        Assert.True(counter.Ticks > ticks);
    }
}
