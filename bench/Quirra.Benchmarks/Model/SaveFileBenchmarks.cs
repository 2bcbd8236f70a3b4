using BenchmarkDotNet.Attributes;
using Quirra.Model.Save;

namespace Quirra.Benchmarks.Model;

/// <summary>
/// Saving to disk: one change (target: 1 ms median), and the end-of-game burst of 25 changes in
/// a row, each a full atomic rewrite (target: 25 ms).
/// </summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private BenchmarkServices services = null!;
    private PlayerDataWrapper wrapper = null!;

    [GlobalSetup]
    public void Setup()
    {
        services = new BenchmarkServices();
        wrapper = new PlayerDataWrapper(services.Services);
        var played = PlayedRecord.Create();
        foreach (var (name, level) in played.itemLevels)
        {
            wrapper.SetItemLevel(name, level);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => services.Dispose();

    [Benchmark]
    public void OneSave() => wrapper.IncreaseCoins(1);

    [Benchmark]
    public void EndOfGameBurstOf25Saves()
    {
        for (var i = 0; i < 25; i++)
        {
            wrapper.IncreaseStat(Quirra.Model.PlayerStats.TotalPops, 1);
        }
    }
}
