/*
 * Covers the list of timed item effects: adding time, counting down, and telling observers when an
 * effect starts or ends. xUnit builds a new instance of the class for each test, so the
 * constructor gives every test seven idle timers and two registered observers. Both observers
 * write into one shared log, which therefore shows the order between them as well as what each was
 * told. Tests clear that log after their setup so that only the step under test is compared.
 */
using Quirra.GameState;

namespace Quirra.Tests.GameState;

public class TimerListTests
{
    /// <summary>
    /// The position in this array becomes the item's id, so reordering it breaks expected lines
    /// such as "first on Freeze 4".
    /// </summary>
    private static readonly string[] Items = ["Heart", "Bomb", "Score Multiplier", "Slow Time", "Freeze", "Immunity", "Extra Luck"];

    private readonly TimerList list = new();
    private readonly RecordingObserver first = new("first");
    private readonly RecordingObserver second = new("second");
    private readonly List<string> log = [];

    public TimerListTests()
    {
        for (var i = 0; i < Items.Length; i++)
        {
            list.AddBuff(Items[i], i);
        }

        first.Log = log;
        second.Log = log;
        list.RegisterObserver(first);
        list.RegisterObserver(second);
    }

    [Fact]
    public void Collecting_an_item_activates_once_and_a_second_collection_only_extends()
    {
        list.AddTime("Freeze", 5f);
        Assert.Equal(["first on Freeze 4", "second on Freeze 4"], log);

        list.UpdateTime(1f);
        // The timer is still running with 4 seconds left, so this adds up to 9 and sends no second
        // activation.
        list.AddTime("Freeze", 5f);

        Assert.Equal(9f, list.GetTime("Freeze"), 5);
        Assert.Equal(2, log.Count);
        Assert.True(list.IsActive("Freeze"));
    }

    [Fact]
    public void Running_out_is_reported_once_and_the_negative_remainder_is_cleared_by_the_next_update()
    {
        list.AddTime("Immunity", 1f);
        log.Clear();

        // 1 minus 1.5 leaves -0.5, which stays readable until the next update sets it to 0 without
        // another report.
        list.UpdateTime(1.5f);
        Assert.Equal(["first off Immunity 5", "second off Immunity 5"], log);
        Assert.Equal(-0.5f, list.GetTime("Immunity"), 5);
        Assert.False(list.IsActive("Immunity"));

        list.UpdateTime(0.1f);
        Assert.Equal(0f, list.GetTime("Immunity"));
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Adding_time_onto_the_negative_remainder_counts_from_it_and_activates_again()
    {
        list.AddTime("Slow Time", 1f);
        list.UpdateTime(1.25f);
        log.Clear();

        // The new time is added to the remainder of -0.25, giving 1.75 rather than 2, and crossing
        // above zero counts as a new activation.
        list.AddTime("Slow Time", 2f);

        Assert.Equal(1.75f, list.GetTime("Slow Time"), 5);
        Assert.Equal(["first on Slow Time 3", "second on Slow Time 3"], log);
    }

    [Fact]
    public void Effects_ending_in_the_same_update_are_reported_in_the_order_their_names_were_added()
    {
        // Time is added in a different order from the names, so the expected ids 2, 4, 5 can come
        // only from the order of the list.
        list.AddTime("Immunity", 0.5f);
        list.AddTime("Score Multiplier", 0.5f);
        list.AddTime("Freeze", 0.5f);
        log.Clear();

        list.UpdateTime(1f);

        Assert.Equal(
            ["first off Score Multiplier 2", "second off Score Multiplier 2", "first off Freeze 4", "second off Freeze 4", "first off Immunity 5", "second off Immunity 5"],
            log);
    }

    [Fact]
    public void Restart_zeroes_running_effects_without_telling_anyone()
    {
        list.AddTime("Freeze", 3f);
        list.AddTime("Immunity", 3f);
        log.Clear();

        list.Restart();
        // An update after the restart would bring out a late "off" report if a timer were still
        // thought to be running.
        list.UpdateTime(1f);

        Assert.Empty(log);
        Assert.All(Items, name => Assert.Equal(0f, list.GetTime(name)));
    }

    [Fact]
    public void AddBuff_again_replaces_a_running_timer_with_a_fresh_one_silently()
    {
        list.AddTime("Freeze", 3f);
        log.Clear();

        list.AddBuff("Freeze", 4);
        list.UpdateTime(5f);

        Assert.False(list.IsActive("Freeze"));
        Assert.Empty(log);
        // Lookup by name and by id must lead to the same new timer, or one of them would keep the
        // replaced one.
        Assert.Same(list.Timers["Freeze"], list.GetItemTimer(4));
    }

    [Fact]
    public void Unknown_names_and_observers_are_harmless_where_allowed()
    {
        Assert.False(list.IsActive("Nothing"));
        Assert.Null(list.GetItemTimer(99));

        list.UnregisterObserver(new RecordingObserver("stranger"));
        list.UnregisterObserver(first);
        list.AddTime("Freeze", 1f);

        Assert.Equal(["second on Freeze 4"], log);
    }

    /// <summary>
    /// Reaching exactly 0 already counts as running out. A timer that starts at or below 0 reports
    /// no change and is set to 0, so the end is reported once.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, TimerChange.Unmodified, 1.5f)]
    [InlineData(0.5f, 0.5f, TimerChange.Deactivated, 0f)]
    [InlineData(0.5f, 2f, TimerChange.Deactivated, -1.5f)]
    [InlineData(0f, 1f, TimerChange.Unmodified, 0f)]
    [InlineData(-0.3f, 1f, TimerChange.Unmodified, 0f)]
    public void ItemTimer_update_results(float start, float step, TimerChange expected, float left)
    {
        var timer = new ItemTimer(0) { Time = start };

        Assert.Equal(expected, timer.UpdateTime(step));
        Assert.Equal(left, timer.Time, 5);
        Assert.Equal(left > 0f ? 1 : 0, timer.IsActiveInt());
    }

    private sealed class RecordingObserver(string name) : ITimerListObserver
    {
        public List<string> Log { get; set; } = [];

        public void BuffActivatedNotification(string buffName, int buffId) => Log.Add($"{name} on {buffName} {buffId}");

        public void BuffDeactivatedNotification(string buffName, int buffId) => Log.Add($"{name} off {buffName} {buffId}");
    }
}
