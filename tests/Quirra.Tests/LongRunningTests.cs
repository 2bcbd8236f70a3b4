using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Xunit.v3;

[assembly: Quirra.Tests.NameLongRunningTests]

namespace Quirra.Tests;

/// <summary>
/// Names a test that has run for a minute or more, on the test process's standard output, once a minute.
/// The run's time limit on each test (the hang dump options in the project file) ends a process whose test
/// has stopped, and the run's summary then shows that process's output: these lines say which test it was.
/// Tests run one at a time, so one test is watched at a time.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class NameLongRunningTestsAttribute : BeforeAfterTestAttribute
{
    private static readonly TimeSpan Every = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Look = TimeSpan.FromSeconds(5);
    private static readonly Lock Gate = new();
    private static Timer? watch;
    private static string? running;
    private static long startedAt;
    private static int minutesNamed;

    public override void Before(MethodInfo methodUnderTest, IXunitTest test)
    {
        lock (Gate)
        {
            running = test.TestDisplayName;
            startedAt = Stopwatch.GetTimestamp();
            minutesNamed = 0;
            watch ??= new Timer(_ => NameIfLong(), null, Look, Look);
        }
    }

    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        lock (Gate)
        {
            running = null;
        }
    }

    private static void NameIfLong()
    {
        string name;
        int minutes;
        lock (Gate)
        {
            if (running is null)
            {
                return;
            }

            minutes = (int)(Stopwatch.GetElapsedTime(startedAt) / Every);
            if (minutes <= minutesNamed)
            {
                return;
            }

            minutesNamed = minutes;
            name = running;
        }

        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Still running after {minutes} min: {name}"));
        Console.Out.Flush();
    }
}
