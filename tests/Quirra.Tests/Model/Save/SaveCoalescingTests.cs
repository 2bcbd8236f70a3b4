using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Model.Save.Nrbf;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save;

/// <summary>
/// The changes of one frame share one write of the save file, and that write is on disk before the
/// frame is over; outside frames every change is written at once.
/// </summary>
public sealed class SaveCoalescingTests : IDisposable
{
    private readonly ModelWorld model = new();
    private readonly CountingFileWriter disk = new();
    private readonly HeadlessHost host = new();

    public SaveCoalescingTests()
    {
        model.FileWriter = disk;
        model.Writes = host.World.Writes;
    }

    public void Dispose() => model.Dispose();

    [Fact]
    public void TheEndOfAGameWritesOnceWithEveryChangeBeforeTheFrameEnds()
    {
        var player = model.OpenModel();
        var afterCreation = disk.Writes;
        var writesWhileDrawing = -1;
        host.OnDraw = () => writesWhileDrawing = disk.Writes - afterCreation;
        host.World.CreateObject("game over").AddComponent(new EndOfGame(player));

        host.RunFrame();

        Assert.Equal(0, writesWhileDrawing);
        Assert.Equal(1, disk.Writes - afterCreation);
        var saved = ReadSaveFile();
        Assert.Equal(250, saved.GetCoins());
        Assert.Equal(1, saved.GetStat(PlayerStats.GamesPlayed));
        Assert.Equal(4200, saved.GetStat(PlayerStats.RecordScore));
        Assert.Equal(3, saved.GetItemUseStat("Bomb"));
        Assert.True(saved.GetAchievement("first_game"));

        // A frame that changes nothing writes nothing; the next change is written with its own frame.
        host.RunFrame();
        Assert.Equal(1, disk.Writes - afterCreation);
        host.World.CreateObject("shop").AddComponent(new OneChange(() => player.IncreasePlayerCoins(-50)));
        host.RunFrame();
        Assert.Equal(2, disk.Writes - afterCreation);
        Assert.Equal(200, ReadSaveFile().GetCoins());
    }

    [Fact]
    public void AFrameThatThrowsStillWritesWhatItChanged()
    {
        var player = model.OpenModel();
        host.World.CreateObject("faulty").AddComponent(new OneChange(() =>
        {
            player.SetPlayerCoins(99);
            throw new InvalidOperationException("a fault in the middle of a frame");
        }));

        Assert.Throws<InvalidOperationException>(host.RunFrame);

        Assert.Equal(99, ReadSaveFile().GetCoins());
        Assert.Equal(0, host.World.Writes.PendingCount);
    }

    [Fact]
    public void OutsideAFrameEveryChangeIsWrittenAtOnce()
    {
        // The record made for a new player is on disk before anything else can read it.
        var player = model.OpenModel();
        Assert.Equal(1, disk.Writes);
        Assert.True(File.Exists(model.SaveFilePath));

        player.SetPlayerCoins(5);
        Assert.Equal(5, ReadSaveFile().GetCoins());
        player.SetPlayerStat(PlayerStats.TotalPops, 7);
        Assert.Equal(7, ReadSaveFile().GetStat(PlayerStats.TotalPops));
        Assert.Equal(3, disk.Writes);
    }

    private PlayerData ReadSaveFile()
    {
        var read = PlayerDataNrbfReader.Read(File.ReadAllBytes(model.SaveFilePath));
        Assert.True(read.Succeeded, read.Failure);
        return read.Record!;
    }

    /// <summary>What the end of a game writes, one model call after another, in one frame.</summary>
    private sealed class EndOfGame(PlayerModel player) : Component
    {
        private bool done;

        protected internal override void OnUpdate()
        {
            if (done)
            {
                return;
            }

            done = true;
            player.IncreasePlayerCoins(250);
            player.IncreasePlayerStat(PlayerStats.GamesPlayed, 1);
            player.SetPlayerStat(PlayerStats.RecordScore, 4200);
            player.IncreasePlayerStat(PlayerStats.TotalPops, 80);
            player.IncreaseItemUseStat("Bomb", 3);
            player.SetAchievement("first_game");
        }
    }

    private sealed class OneChange(Action change) : Component
    {
        private bool done;

        protected internal override void OnUpdate()
        {
            if (!done)
            {
                done = true;
                change();
            }
        }
    }
}
