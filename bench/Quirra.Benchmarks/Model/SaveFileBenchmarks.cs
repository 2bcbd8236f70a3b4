using BenchmarkDotNet.Attributes;
using Quirra.Model.Save;
using Quirra.Platform.Storage;

namespace Quirra.Benchmarks.Model;

/// <summary>
/// Saving to disk: one change (target: 1 ms median); the end-of-game burst of 25 changes in a row
/// when each is a full atomic rewrite (a model outside a world's frames: 25 writes); and the same
/// burst inside one frame, as a game ends, which writes once at the frame's end (target: 2 ms).
/// </summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private BenchmarkServices services = null!;
    private PlayerDataWrapper wrapper = null!;
    private BenchmarkServices framedServices = null!;
    private PlayerDataWrapper framed = null!;
    private readonly FrameWrites frame = new();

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

        framedServices = new BenchmarkServices();
        framed = new PlayerDataWrapper(framedServices.ServicesSavingWith(frame));
        foreach (var (name, level) in played.itemLevels)
        {
            framed.SetItemLevel(name, level);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        services.Dispose();
        framedServices.Dispose();
    }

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

    [Benchmark]
    public void EndOfGameBurstOf25ChangesInOneFrame()
    {
        frame.BeginFrame();
        for (var i = 0; i < 25; i++)
        {
            framed.IncreaseStat(Quirra.Model.PlayerStats.TotalPops, 1);
        }

        frame.EndFrame();
    }
}
