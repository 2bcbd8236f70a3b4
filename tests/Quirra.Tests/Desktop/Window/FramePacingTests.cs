using Quirra.Desktop.Window;

namespace Quirra.Tests.Desktop.Window;

public class FramePacingTests
{
    [Theory]
    [InlineData(true, true, false, FramePace.Hidden)]       // minimised wins over everything
    [InlineData(true, false, true, FramePace.Hidden)]
    [InlineData(false, false, true, FramePace.Background)]  // behind another window, the game paused by it
    [InlineData(false, false, false, FramePace.Full)]       // behind another window, the menu or a running game: someone may watch
    [InlineData(false, true, true, FramePace.Full)]         // in front, paused: the player is reading the pause screen
    [InlineData(false, true, false, FramePace.Full)]
    public void The_pace_follows_what_can_be_seen(bool minimised, bool focused, bool paused, FramePace expected) =>
        Assert.Equal(expected, FramePacing.Decide(minimised, focused, paused));

    [Theory]
    [InlineData(FramePace.Full, 0, true)]
    [InlineData(FramePace.Background, 0, false)]
    [InlineData(FramePace.Background, 100, false)]
    [InlineData(FramePace.Background, 250, true)]           // four frames a second
    [InlineData(FramePace.Hidden, 0, false)]
    [InlineData(FramePace.Hidden, 60_000, false)]           // however long it has been
    public void A_frame_is_due_at_its_paces_rate(FramePace pace, int millisecondsSinceLast, bool due) =>
        Assert.Equal(due, FramePacing.FrameDue(pace, TimeSpan.FromMilliseconds(millisecondsSinceLast)));
}
