/*
 * Feeds a GamepadMapper one PadState after another and checks the GameKeys that each call returns.
 * The mapper remembers between calls what was held, for how long and whether a pad was there, so
 * the order of calls inside a test matters as much as their arguments. The private Map helper
 * stands for one frame of a connected pad; tests that need a longer frame or an absent pad call
 * the mapper directly.
 */
using System.Numerics;
using Quirra.Desktop.Input;
using Quirra.Platform.Input;

namespace Quirra.Tests.Desktop.Input;

/// <summary>A gamepad's state, frame by frame, as the game's keys: buttons, the stick's dead zone, repeats, a pad that goes.</summary>
public sealed class GamepadMapperTests
{
    /// <summary>
    /// The frame numbers in the repeat test rest on this length: 0.4 s is 24 frames.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no held button or repeat
    /// timer carries over from one case to the next.
    /// </summary>
    private readonly GamepadMapper mapper = new();

    public static TheoryData<PadButtons, GameKeys> Buttons => new()
    {
        { PadButtons.DpadUp, GameKeys.Up },
        { PadButtons.DpadDown, GameKeys.Down },
        { PadButtons.DpadLeft, GameKeys.Left },
        { PadButtons.DpadRight, GameKeys.Right },
        { PadButtons.South, GameKeys.Enter },
        { PadButtons.East, GameKeys.Escape },
        { PadButtons.Start, GameKeys.Pause },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_is_its_key_on_the_frame_it_goes_down_marked_as_the_gamepad(PadButtons button, GameKeys key)
    {
        Assert.Equal(GameKeys.None, Map(PadButtons.None));

        Assert.Equal(key | GameKeys.FromGamepad, Map(button));
        Assert.Equal(GameKeys.None, Map(button));
        // Letting go gives no key of its own, but it is what allows the same button to press again
        // on the next line.
        Assert.Equal(GameKeys.None, Map(PadButtons.None));
        Assert.Equal(key | GameKeys.FromGamepad, Map(button));
    }

    public static TheoryData<float, float, GameKeys> Sticks => new()
    {
        { 0f, 0f, GameKeys.None },
        { 0.45f, 0f, GameKeys.None },            // inside the dead zone
        { 0f, -0.49f, GameKeys.None },
        { 0.6f, 0f, GameKeys.Right },
        { -0.9f, 0.2f, GameKeys.Left },
        { 0.2f, -0.7f, GameKeys.Up },            // the stick's y grows downwards
        { -0.3f, 0.8f, GameKeys.Down },
        { 0.7f, 0.6f, GameKeys.Right },          // the stronger axis wins
        { 0.6f, -0.7f, GameKeys.Up },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_stick_past_its_dead_zone_is_one_direction_its_stronger_axis(float x, float y, GameKeys expected)
    {
        Map(PadButtons.None);

        var keys = Map(PadButtons.None, new Vector2(x, y));

        // The gamepad mark comes only with a direction; a stick at rest gives a bare None, so the
        // mark cannot be added to all the cases alike.
        Assert.Equal(expected == GameKeys.None ? GameKeys.None : expected | GameKeys.FromGamepad, keys);
    }

    [Fact]
    public void A_stick_resting_by_the_dead_zone_does_not_flicker()
    {
        Assert.Equal(GameKeys.Right | GameKeys.FromGamepad, Map(PadButtons.None, new Vector2(0.55f, 0f)));

        // Back under the dead zone but not under the release zone: still held, no new press.
        Assert.Equal(GameKeys.None, Map(PadButtons.None, new Vector2(0.45f, 0f)));
        // Still no press on the way up again, because the direction was not let go at 0.45.
        Assert.Equal(GameKeys.None, Map(PadButtons.None, new Vector2(0.52f, 0f)));

        // At 0.2 the direction is let go, so the next 0.55 is a new press. The whole test lasts
        // five frames, about 0.08 s, too short for a repeat to be mistaken for it.
        Assert.Equal(GameKeys.None, Map(PadButtons.None, new Vector2(0.2f, 0f)));
        Assert.Equal(GameKeys.Right | GameKeys.FromGamepad, Map(PadButtons.None, new Vector2(0.55f, 0f)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_direction_repeats_after_four_tenths_then_every_twelve_hundredths(bool stick)
    {
        var presses = new List<int>();
        // Sixty frames end at 59/60 s, about 0.983 s, just before the repeat due at 1.00 s, so the
        // list below is complete.
        for (var frame = 0; frame < 60; frame++)
        {
            var keys = stick ? Map(PadButtons.None, new Vector2(0f, 1f)) : Map(PadButtons.DpadDown);
            if (keys == (GameKeys.Down | GameKeys.FromGamepad))
            {
                presses.Add(frame);
            }
        }

        // 0 s, then 0.4 s (frame 24), 0.52 s (frame 31.2, so 32), 0.64 s (38.4, so 39), 0.76 s (45.6, so 46), 0.88 s (52.8, so 53).
        Assert.Equal([0, 24, 32, 39, 46, 53], presses);
    }

    [Fact]
    public void A_long_frame_repeats_once_and_the_repeats_go_on_from_there()
    {
        Map(PadButtons.DpadLeft);

        // Two seconds would hold fourteen repeats (0.4 s, then one per 0.12 s), yet one call can
        // return the key just once. The next frame gives None, which shows that the missed repeats
        // are dropped and not paid out later.
        Assert.Equal(GameKeys.Left | GameKeys.FromGamepad, mapper.Map(new PadState(true, PadButtons.DpadLeft, Vector2.Zero), 2f));
        Assert.Equal(GameKeys.None, Map(PadButtons.DpadLeft));
        Assert.Equal(GameKeys.Left | GameKeys.FromGamepad, mapper.Map(new PadState(true, PadButtons.DpadLeft, Vector2.Zero), 0.12f));
    }

    [Fact]
    public void A_pad_that_goes_away_is_lost_once_and_one_plugged_in_with_a_button_down_presses_nothing()
    {
        // No pad has been seen yet, so its absence is not a loss.
        Assert.Equal(GameKeys.None, mapper.Map(PadState.Absent, Frame));

        Map(PadButtons.None);
        Assert.Equal(GameKeys.GamepadLost, mapper.Map(PadState.Absent, Frame));
        Assert.Equal(GameKeys.None, mapper.Map(PadState.Absent, Frame));

        // The button was already down when the pad came back, so it counts for nothing until it
        // has been released once.
        Assert.Equal(GameKeys.None, Map(PadButtons.South));
        Assert.Equal(GameKeys.None, Map(PadButtons.South));
        Map(PadButtons.None);
        Assert.Equal(GameKeys.Enter | GameKeys.FromGamepad, Map(PadButtons.South));
    }

    private GameKeys Map(PadButtons held, Vector2 stick = default) => mapper.Map(new PadState(true, held, stick), Frame);
}
