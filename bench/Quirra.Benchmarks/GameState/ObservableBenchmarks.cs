using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quirra.GameState;

namespace Quirra.Benchmarks.GameState;

/// <summary>
/// A shared value changed back and forth with three listeners, as the score is heard by the HUD, and a
/// set to the value it already holds, as the play area is written each time the screen is measured again.
/// Nothing is allocated by either.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ObservableBenchmarks
{
    private readonly Observable<int> score = new();
    private readonly Observable<Vector4> playArea = new(new Vector4(-2.8f, -3.6f, 2.8f, 4.1f));
    private int heard;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < 3; i++)
        {
            score.Changed += (previous, current) => heard += current - previous;
        }

        playArea.Changed += (_, _) => heard++;
    }

    [Benchmark]
    public int ChangeWithListeners()
    {
        score.Value += 1;
        score.Value -= 1;
        return heard;
    }

    [Benchmark]
    public int SetUnchanged()
    {
        playArea.Value = new Vector4(-2.8f, -3.6f, 2.8f, 4.1f);
        return heard;
    }
}
