namespace Quirra.Gameplay.Spawner;

/// <summary>The time levels: unlocks, speeds, item chances, the transparent bubble, the batch.</summary>
public sealed partial class BubbleSpawner
{
    /// <summary>Item chances double over the first 80 levels and stay doubled.</summary>
    private const int ItemBoostLevels = 80;

    /// <summary>Chance of the transparent-bubble perk putting an item on a transparent bubble.</summary>
    private const float TransparentItemChance = 0.15f;

    /// <summary>After this many item-less levels in a row, a bubble with an item is sent anyway.</summary>
    private const int MaxLevelsWithoutItem = 3;

    private const string TransparentItemPerk = "Transparent Item";

    /// <summary>Chance of a transparent bubble per level, by tens of levels; the last holds from level 50 on.</summary>
    private static readonly float[] TransparentChances = [0.10f, 0.15f, 0.20f, 0.25f, 0.30f, 0.35f];

    /// <summary>The chance of a transparent bubble at a time level.</summary>
    public static float GetTransparentChance(int level) => TransparentChances[Math.Min(level / 10, TransparentChances.Length - 1)];

    /// <summary>Applies time level <see cref="TimeLevel"/> and moves on to the next.</summary>
    private void ApplyTimeLevel()
    {
        var level = TimeLevel;
        ApplyLevelChanges(level);
        var itemSpawned = GiveItemsTheirChance(level);
        itemSpawned |= MaybeSendTransparentBubble(level);
        if (itemSpawned)
        {
            LevelsWithoutItem = 0;
        }
        else if (++LevelsWithoutItem >= MaxLevelsWithoutItem)
        {
            SpawnBubble(true);
            LevelsWithoutItem = 0;
        }

        if (level >= 40)
        {
            SpeedUp(0.005f);
        }
        else if (level >= 30)
        {
            SpeedUp(0.01f);
        }

        if (SpawnsLevelBatches)
        {
            SpawnBubbles(LevelBatchSize);
        }

        TimeLevel = level + 1;
    }

    private void ApplyLevelChanges(int level)
    {
        switch (level)
        {
            case 0:
                AddNewColor();
                AddNewShape();
                SetPace(2.5f, 0.8f, 1.3f);
                break;
            case 1:
                // A head start skips the early batches and item chances.
                if (ExtraTime > 0f)
                {
                    SpawnsLevelBatches = false;
                }

                break;
            case 2 or 5 or 30 or 40:
                AddNewColor();
                break;
            case 3 or 10 or 35:
                AddNewShape();
                break;
            case 4:
                SetPace(2.35f, 0.85f, 1.35f);
                LevelBatchSize = 4;
                if (ExtraTime < 45f)
                {
                    SpawnsLevelBatches = true;
                }

                break;
            case 8:
                SpawnsLevelBatches = true;
                MinSpeed = 1.05f;
                MaxSpeed = 1.55f;
                break;
            case 15:
                LevelBatchSize = 5;
                SetPace(2.15f, 1.15f, 1.75f);
                break;
            case 50:
                LevelBatchSize = 6;
                break;
            default:
                break;
        }
    }

    /// <summary>Each catalogue item may come on a bubble of its own; answers whether one did.</summary>
    private bool GiveItemsTheirChance(int level)
    {
        var boost = 1f + (Math.Min(level, ItemBoostLevels) / (float)ItemBoostLevels);
        var spawned = false;
        var count = Player.Items.GetCount();
        for (var i = 0; i < count; i++)
        {
            var chance = SpawnsLevelBatches ? Player.GetItemFreqPlayerLevel(i) / 100f : 0f;
            if (World.Random.Unit() < boost * chance)
            {
                SpawnBubble(i, GetRandomInitPos());
                spawned = true;
            }
        }

        return spawned;
    }

    /// <summary>Perhaps a transparent bubble crosses the screen; answers whether it carries an item.</summary>
    private bool MaybeSendTransparentBubble(int level)
    {
        var itemChance = Player.GetPerk(TransparentItemPerk) ? TransparentItemChance : 0f;
        var withItem = World.Random.Unit() < itemChance;
        var chance = GetTransparentChance(level);
        if (World.Random.Unit() < chance)
        {
            SpawnTransparentBubble(withItem);
            return withItem;
        }

        return false;
    }

    private void SetPace(float interval, float slowest, float fastest)
    {
        TimeInterval = interval;
        MinSpeed = slowest;
        MaxSpeed = fastest;
    }

    /// <summary>Late levels keep tightening the pace a little; nothing bounds it.</summary>
    private void SpeedUp(float step)
    {
        TimeInterval -= step;
        MinSpeed += step;
        MaxSpeed += step;
    }
}
