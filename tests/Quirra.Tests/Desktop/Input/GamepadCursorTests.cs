using System.Numerics;
using Quirra.Desktop.Input;

namespace Quirra.Tests.Desktop.Input;

/// <summary>The right stick as a mouse: its dead zone, its speed from the zone's edge to full tilt, its click.</summary>
public sealed class GamepadCursorTests
{
    private readonly GamepadCursor cursor = new();

    public static TheoryData<float, float, float, float> Leans => new()
    {
        { 0f, 0f, 0f, 0f },
        { 0.29f, 0f, 0f, 0f },                               // inside the dead zone
        { 0f, 0.3f, 0f, 0f },                                // on its edge: not yet moving
        { 1f, 0f, GamepadCursor.TopSpeed, 0f },              // full tilt, a second
        { 0f, -1f, 0f, -GamepadCursor.TopSpeed },            // up the window
        { 0.65f, 0f, 0.25f * GamepadCursor.TopSpeed, 0f },   // halfway past the zone: a quarter of the speed
        { 0.8f, 0.8f, 0.7071f * GamepadCursor.TopSpeed, 0.7071f * GamepadCursor.TopSpeed }, // past full tilt stays at full speed
    };

    [Theory]
    [MemberData(nameof(Leans))]
    public void The_cursor_moves_by_the_stick_past_its_dead_zone(float x, float y, float dx, float dy)
    {
        var step = cursor.Step(new PadState(true, PadButtons.None, Vector2.Zero, new Vector2(x, y)), 1f, out _, out _);

        Assert.Equal(dx, step.X, 0.5f);
        Assert.Equal(dy, step.Y, 0.5f);
    }

    [Fact]
    public void The_stick_pressed_in_clicks_once_and_a_pad_gone_lets_the_click_go()
    {
        var down = new PadState(true, PadButtons.RightThumb, Vector2.Zero);

        cursor.Step(down, 0.02f, out var press, out var release);
        Assert.Equal((true, false), (press, release));
        cursor.Step(down, 0.02f, out press, out release);
        Assert.Equal((false, false), (press, release));

        Assert.Equal(Vector2.Zero, cursor.Step(PadState.Absent, 0.02f, out press, out release));
        Assert.Equal((false, true), (press, release));
    }
}
