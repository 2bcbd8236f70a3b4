using Quirra.Model;
using Quirra.Model.Items;
using Quirra.Model.Save;
using Quirra.Platform.Replay;
using Quirra.Shell;

namespace Quirra.Server.Verification;

/// <summary>
/// The checks a replay passes before it is queued, cheap enough for the request: it decodes (the codec
/// bounds every length and reads every frame once), it is this version's, it is a finished game at the
/// standard pace (a relaxed game's score goes to no board), it holds no more frames than a check plays, and
/// its starting record holds no item above the catalogue's highest level (the game would set it back as it
/// loads, and play another game than the record says).
/// </summary>
public static class SubmittedReplay
{
    private static readonly ItemDataList Items = DefaultCatalogues.CreateItemDataList();

    public static ReplayFile? Read(byte[] bytes, int maxFrames, out string reason)
    {
        reason = string.Empty;
        ReplayFile replay;
        try
        {
            replay = ReplayCodec.Decode(bytes);
        }
        catch (ReplayFormatException e)
        {
            reason = $"not a replay: {e.Message}";
            return null;
        }

        if (replay.Start.GameVersion != GameVersion.Current)
        {
            reason = $"a replay of version {replay.Start.GameVersion}; this server checks version {GameVersion.Current}";
            return null;
        }

        if (!replay.Outcome.Finished)
        {
            reason = "the game was cut short before the player left it";
            return null;
        }

        if (replay.Start.Comfort.Relaxed)
        {
            reason = $"the game was played at a relaxed pace ({replay.Start.Comfort.Pace} %), which no board ranks";
            return null;
        }

        if (replay.FrameCount > maxFrames)
        {
            reason = $"the replay holds {replay.FrameCount} frames; at most {maxFrames} are checked";
            return null;
        }

        if (RecordItemLevels.BeyondCatalogue(replay.Start.Record, Items) is { } beyond)
        {
            reason = $"the starting record has {beyond}";
            return null;
        }

        return replay;
    }
}
