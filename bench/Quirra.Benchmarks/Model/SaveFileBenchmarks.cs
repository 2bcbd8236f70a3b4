using BenchmarkDotNet.Attributes;
using Quirra.Model;
using Quirra.Model.Artwork;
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
    private PlayerModel model = null!;
    private BenchmarkServices framedServices = null!;
    private PlayerModel framed = null!;
    private readonly FrameWrites frame = new();

    [GlobalSetup]
    public void Setup()
    {
        services = new BenchmarkServices();
        model = new PlayerModel(PlainCatalogues(), services.Services);
        var played = PlayedRecord.Create();
        foreach (var (name, level) in played.itemLevels)
        {
            model.SetPlayerItemLevel(name, level);
        }

        framedServices = new BenchmarkServices();
        framed = new PlayerModel(PlainCatalogues(), framedServices.ServicesSavingWith(frame));
        foreach (var (name, level) in played.itemLevels)
        {
            framed.SetPlayerItemLevel(name, level);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        services.Dispose();
        framedServices.Dispose();
    }

    [Benchmark]
    public void OneSave() => model.IncreasePlayerCoins(1);

    [Benchmark]
    public void EndOfGameBurstOf25Saves()
    {
        for (var i = 0; i < 25; i++)
        {
            model.IncreasePlayerStat(PlayerStats.TotalPops, 1);
        }
    }

    [Benchmark]
    public void EndOfGameBurstOf25ChangesInOneFrame()
    {
        frame.BeginFrame();
        for (var i = 0; i < 25; i++)
        {
            framed.IncreasePlayerStat(PlayerStats.TotalPops, 1);
        }

        frame.EndFrame();
    }

    /// <summary>The shipped items and no artwork: the record is all these benchmarks save.</summary>
    private static ModelCatalogues PlainCatalogues() => new()
    {
        Items = DefaultCatalogues.CreateItemDataList(),
        Backgrounds = new BackgroundDataList { Backgrounds = [] },
        Colors = new ColorListList { Colors = [] },
        ImmunityColor = new ColorList { ColorName = "Immune", ShapeSprites = [] },
    };
}
