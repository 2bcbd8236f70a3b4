/*
 * Checks when routines, iterators that yield waits, start, resume and stop. Each belongs to an
 * owner component in a headless world whose frames last 0.02 seconds, so times can be counted in
 * frames. A test writes its routines as local iterators that record a frame number, a name or a
 * count, runs some frames and compares the record.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;

namespace Quirra.Tests.Platform.Routines;

public class RoutineTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameTime = 0.02f });

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_on_the_next_frame()
    {
        var owner = NewOwner();
        var steps = new List<long>();

        // The body runs up to its first yield inside this call, so frame 0 is on record before any
        // frame has run.
        owner.StartRoutine(Body());
        Assert.Equal([0L], steps);

        // Two frames finish the body; the third shows that nothing more is added.
        host.RunFrames(3);
        Assert.Equal([0L, 1L, 2L], steps);

        IEnumerator<Wait> Body()
        {
            steps.Add(host.World.Time.FrameCount);
            yield return Wait.NextFrame;
            steps.Add(host.World.Time.FrameCount);
            yield return Wait.NextFrame;
            steps.Add(host.World.Time.FrameCount);
        }
    }

    /// <summary>
    /// 0.5 seconds at 0.02 a frame is 25 frames. A wait of zero still gives up the current frame
    /// and resumes on frame 1.
    /// </summary>
    [Theory]
    [InlineData(WaitKind.GameSeconds, 0.5f, 25)]
    [InlineData(WaitKind.RealSeconds, 0.5f, 25)]
    [InlineData(WaitKind.GameSeconds, 0f, 1)]
    public void Timed_waits_resume_on_the_first_frame_at_or_after_the_deadline(WaitKind kind, float seconds, int frame)
    {
        var owner = NewOwner();
        // Keeps this value if the routine never resumes, which matches none of the expected
        // frames.
        long resumedAt = -1;
        owner.StartRoutine(Body());

        host.RunFrames(60);

        Assert.Equal(frame, resumedAt);

        IEnumerator<Wait> Body()
        {
            yield return kind == WaitKind.GameSeconds ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds);
            resumedAt = host.World.Time.FrameCount;
        }
    }

    [Fact]
    public void End_of_frame_waits_run_after_drawing_and_fixed_step_waits_after_a_fixed_step()
    {
        var owner = NewOwner();
        var log = new List<string>();
        host.OnDraw = () => log.Add("draw");
        // Started first yet expected last, so the order must come from the kind of wait and not
        // from the order of starting. The single frame run below has to contain a fixed step.
        owner.StartRoutine(EndOfFrame());
        owner.StartRoutine(Fixed());

        host.RunFrame();

        Assert.Equal(["fixed", "draw", "end of frame"], log);

        IEnumerator<Wait> EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
        }

        IEnumerator<Wait> Fixed()
        {
            yield return Wait.FixedStep;
            log.Add("fixed");
        }
    }

    [Fact]
    public void Routines_stop_with_their_object_whether_destroyed_or_deactivated()
    {
        var destroyed = NewOwner();
        var deactivated = NewOwner();
        var ticks = 0;
        var a = destroyed.StartRoutine(Forever());
        var b = deactivated.StartRoutine(Forever());

        host.World.Destroy(destroyed.SceneObject);
        // Deactivation stops the routine before the next frame, so this one adds no tick beyond
        // its first.
        deactivated.SceneObject.SetActive(false);
        host.RunFrames(3);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        // Both ran to their first wait; the destroyed one ran once more, since destruction
        // takes effect only at the end of the frame.
        Assert.Equal(3, ticks);

        IEnumerator<Wait> Forever()
        {
            // Has no end of its own, so IsRunning can turn false only because the owner went away.
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void Until_and_routine_waits_resume_when_their_condition_is_met()
    {
        var owner = NewOwner();
        // Captured by the condition in Inner, so setting it between frames changes what the next
        // check sees.
        var flag = false;
        var order = new List<string>();
        var inner = owner.StartRoutine(Inner());
        owner.StartRoutine(Outer());

        // Both routines are waiting by now, and frames alone must not release either.
        host.RunFrames(2);
        Assert.Empty(order);
        flag = true;
        host.RunFrames(3);

        Assert.Equal(["inner done", "outer done"], order);

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Until(() => flag);
            order.Add("inner done");
        }

        IEnumerator<Wait> Outer()
        {
            // Ends when the inner routine has finished, so this entry must follow the inner one.
            yield return Wait.For(inner);
            order.Add("outer done");
        }
    }

    /// <summary>
    /// Makes a new object on each call, so a test can destroy or deactivate one owner without
    /// touching another.
    /// </summary>
    private Owner NewOwner() => host.World.CreateObject("owner").AddComponent<Owner>();

    private sealed class Owner : Component
    {
    }
}
