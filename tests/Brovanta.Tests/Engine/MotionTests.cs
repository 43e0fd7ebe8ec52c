/*
 * Checks how tweens, delays, routines and awaited tasks advance with the frames of a scene. The
 * base class supplies the scene, Frames, which runs a given number of frames, and Faults, which
 * collects reported errors. Nothing here depends on real time: the expected values come from
 * counting frames at sixty a second, so 0.1 seconds is six frames.
 */
using Brovanta.Engine.Scenes.Motion;

namespace Brovanta.Tests.Engine;

public sealed class MotionTests : BareScene
{
    [Fact]
    public void A_tween_waits_runs_and_ends_once_on_its_target()
    {
        var (node, ends) = (Scene.Root.Add(new Node()), 0);
        node.MoveTo(120, 0, 0.2f, Ease.Linear).Delay(0.1f).Then(() => ends++);
        // Six frames go to the delay and six to the first half of the twelve-frame run, hence 60
        // of 120. Six more reach the target.
        Frames(12);
        Assert.Equal(60, node.X, 0.1);
        Frames(6);
        Assert.Equal((120, 1), (node.X, ends));
        Frames(30);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_loop_goes_back_and_forth_and_waits_before_each_run()
    {
        var node = Scene.Root.Add(new Node());
        node.FadeTo(0, 0.1f).Delay(0.5f).Loop(TweenLoop.PingPong);
        // Each run is 30 frames of waiting and 6 of fading. Frame 36 ends the first fade, frame 64
        // is still in the second wait, frame 72 has faded back to 1, and frame 108 is at 0 again.
        foreach (var (frames, opacity) in (ReadOnlySpan<(int, float)>)[(36, 0), (28, 0), (8, 1), (36, 0)])
        {
            Frames(frames);
            Assert.Equal(opacity, node.Opacity);
        }
    }

    [Fact]
    public void Switching_a_parent_off_ends_what_runs_below_it_for_good()
    {
        var parent = Scene.Root.Add(new Node());
        var (child, calls) = (parent.Add(new Node()), 0);
        child.FadeTo(0, 0.2f).Then(() => calls++);
        child.After(0.1f, () => calls++);
        // Both changes happen before any frame runs, so switching off must itself cancel the tween
        // and the timer; switching on again does not revive them.
        parent.Active = false;
        parent.Active = true;
        Frames(30);
        Assert.Equal((0, 1), (calls, child.Opacity));
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_every_wait_lasts_a_frame_at_least()
    {
        var frames = new List<long>();
        Scene.Root.StartRoutine(Steps());
        Frames(60);
        // The first step runs inside StartRoutine at frame 0. A wait of zero seconds still costs
        // one frame, half a second adds 30, and the condition holds at frame 40.
        Assert.Equal([0, 1, 31, 40], frames);

        IEnumerable<Wait> Steps()
        {
            foreach (var wait in (Wait[])[Wait.Seconds(0), Wait.Seconds(0.5f), Wait.Until(() => Scene.Frame == 40), Wait.Frame])
            {
                frames.Add(Scene.Frame);
                yield return wait;
            }
        }
    }

    [Fact]
    public void What_throws_is_reported_and_the_frame_goes_on()
    {
        var steps = 0;
        // The throwing callback is registered ahead of the counting one, so three steps show that
        // a fault neither stops the callbacks after it nor removes its own.
        Scene.Root.EveryFrame(() => throw new InvalidOperationException("broken"));
        Scene.Root.EveryFrame(() => steps++);
        Scene.Root.After(0, () => throw new InvalidOperationException("once"));
        Frames(3);
        Assert.Equal((3, 3, 1), (steps, Faults.Count(fault => fault.Contains("broken")), Faults.Count(fault => fault.Contains("once"))));
    }

    [Fact]
    public void An_await_resumes_in_a_frame_on_the_thread_that_runs_the_scene()
    {
        var (answer, thread) = (new TaskCompletionSource(), 0);
        Scene.Run(async () =>
        {
            await answer.Task;
            thread = Environment.CurrentManagedThreadId;
        });
        var other = new Thread(answer.SetResult);
        other.Start();
        // After the join the task is surely complete, so a thread still at 0 shows that the
        // continuation waits for a frame instead of running on the thread that set the result.
        other.Join();
        Assert.Equal(0, thread);
        Frames(1);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }
}
