using Quirra.Platform.Time;

namespace Quirra.Platform.Scene;

/// <summary>The frame: the steps a host runs, in the order the class summary gives.</summary>
public sealed partial class World
{
    /// <summary>Runs steps 1 to 7 of the frame (see the class summary).</summary>
    public void Step(float frameDelta, float realDelta)
    {
        Writes.BeginFrame();
        try
        {
            StepFrame(frameDelta, realDelta);
        }
        catch
        {
            // The frame will not end: what it changed is saved on the way out, as it would have been.
            Writes.Flush();
            throw;
        }
    }

    /// <summary>Runs steps 8 and 9: end-of-frame routines, then the frame's destructions; then the frame's saves.</summary>
    public void EndFrame()
    {
        try
        {
            Routines.RunEndOfFrame();
            ApplyDestroys();
        }
        finally
        {
            Writes.EndFrame();
        }
    }

    private void StepFrame(float frameDelta, float realDelta)
    {
        InputFeed?.Feed(this);
        Recorder?.Record(this, frameDelta, realDelta);
        lastDevice.Note(Input, Screen.Width, Screen.Height);
        // A relaxed game runs the world's clocks slower; at full speed the step is the host's, bit for bit.
        var dt = Math.Clamp(frameDelta, 0f, GameTime.MaxFrameTime) * Time.Speed;
        Time.FrameDeltaTime = dt;
        Time.RealDeltaTime = Math.Max(0f, realDelta);
        Time.TimeSinceStart += dt;
        Time.RealTime += Time.RealDeltaTime;
        Time.FrameCount++;

        RunStarts();
        RunFixedSteps(dt);
        DispatchPointer();
        DispatchKeys();
        RunUpdates();
        Routines.RunUpdate();
        Tweens.Update(dt, Time.RealDeltaTime);
        Services.Sound.Update();
    }

    private void RunStarts()
    {
        if (startPending.Count == 0)
        {
            return;
        }

        // A component disabled before it started keeps waiting for its start.
        var count = startPending.Count;
        for (var i = 0; i < count; i++)
        {
            var c = startPending[i];
            if (c.started || c.destroyed || !c.enabledInWorld)
            {
                continue;
            }

            c.started = true;
            c.OnStart();
        }

        var write = 0;
        for (var read = 0; read < startPending.Count; read++)
        {
            var c = startPending[read];
            if (!c.started && !c.destroyed)
            {
                startPending[write++] = c;
            }
        }

        startPending.RemoveRange(write, startPending.Count - write);
    }

    private void RunFixedSteps(float dt)
    {
        Time.fixedAccumulator += dt;
        var steps = 0;
        while (Time.fixedAccumulator >= GameTime.FixedStep - 1e-7)
        {
            if (steps == GameTime.MaxFixedStepsPerFrame)
            {
                Time.fixedAccumulator = 0;
                Time.IsRunningSlowly = true;
                return;
            }

            Time.fixedAccumulator -= GameTime.FixedStep;
            Time.InFixedStep = true;
            try
            {
                var count = fixedUpdaters.Count;
                for (var i = 0; i < count; i++)
                {
                    var c = fixedUpdaters[i];
                    if (c.enabledInWorld && c.started)
                    {
                        c.OnFixedUpdate();
                    }
                }

                Time.FixedTime += GameTime.FixedStep;
                Routines.RunFixedStep();
            }
            finally
            {
                Time.InFixedStep = false;
            }

            steps++;
        }

        Time.IsRunningSlowly = false;
    }

    private void RunUpdates()
    {
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c.enabledInWorld && c.started)
            {
                c.OnUpdate();
            }
        }
    }
}
