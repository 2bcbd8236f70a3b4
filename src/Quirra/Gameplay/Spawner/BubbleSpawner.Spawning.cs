using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Spawner;

/// <summary>Creating bubbles: positions, directions, the matching rule, batches and "Extra Luck".</summary>
public sealed partial class BubbleSpawner
{
    /// <summary>Bubbles in play below which new ones simply follow the last spawned one.</summary>
    private const int CrowdedBubbles = 8;

    /// <summary>Transparent bubbles lie in front of every coloured one.</summary>
    private const float TransparentDepth = -999f;

    private const float TransparentSpeedFactor = 0.75f;
    private const float BatchInterval = 0.5f;
    private const float ExtraLuckInterval = 0.2f;
    private const float MinAngle = MathF.PI / 16f;
    private const float MaxAngle = 7f * MathF.PI / 16f;

    /// <summary>Unlocks one more colour; the catalogue's last colour comes only after all others.</summary>
    public void AddNewColor() => Unlock(UnlockedColors, Player.GetCommonColorCount());

    /// <summary>Unlocks one more shape; the catalogue's last shape comes only after all others.</summary>
    public void AddNewShape() => Unlock(UnlockedShapes, Player.GetShapeCount());

    /// <summary>A coloured bubble at a random place, with a random item or none.</summary>
    public ColorBubble SpawnBubble(bool hasItem) => SpawnBubble(hasItem ? RandomItem() : -1);

    /// <summary>A coloured bubble at a random place carrying item <paramref name="itemId"/> (-1 for none).</summary>
    public ColorBubble SpawnBubble(int itemId) => SpawnBubble(itemId, GetRandomInitPos());

    /// <summary>A coloured bubble at a position, its colour and shape chosen so the chain can go on.</summary>
    public ColorBubble SpawnBubble(int itemId, Vector2 position)
    {
        var speed = World.Random.Range(MinSpeed, MaxSpeed);
        var angle = GetRandomBubbleAngle();
        int colorId;
        int shapeId;
        if (BubblesInPlay.Value < CrowdedBubbles || IsMatchingBubble(ColorToMatch.Value, ShapeToMatch.Value))
        {
            // Few bubbles, or one identical to the last popped: follow the bubble spawned last.
            if (World.Random.Unit() > 0.5f)
            {
                colorId = LastSpawnedColorId;
                shapeId = PickAvoiding(UnlockedShapes, LastSpawnedShapeId);
            }
            else
            {
                shapeId = LastSpawnedShapeId;
                colorId = PickAvoiding(UnlockedColors, LastSpawnedColorId);
            }
        }
        else if (World.Random.Unit() > 0.5f)
        {
            // Crowded and nothing matches the last popped bubble: this one will.
            colorId = ColorToMatch.Value;
            shapeId = Pick(UnlockedShapes);
        }
        else
        {
            shapeId = ShapeToMatch.Value;
            colorId = Pick(UnlockedColors);
        }

        return SpawnBubble(colorId, shapeId, angle, speed, itemId, position);
    }

    public ColorBubble SpawnBubble(int colorId, int shapeId, float angle, float speed, int itemId) =>
        SpawnBubble(colorId, shapeId, angle, speed, itemId, GetRandomInitPos());

    public ColorBubble SpawnBubble(int colorId, int shapeId, float angle, float speed, string itemName) =>
        SpawnBubble(colorId, shapeId, angle, speed, Player.Items.GetItemIndex(itemName));

    /// <summary>Creates a coloured bubble; every other coloured spawn ends here.</summary>
    public ColorBubble SpawnBubble(int colorId, int shapeId, float angle, float speed, int itemId, Vector2 position)
    {
        LastSpawnedColorId = colorId;
        LastSpawnedShapeId = shapeId;
        var obj = World.Instantiate(ColorBubbleTemplate, SceneObject);

        // Each bubble lies a little nearer the viewer than the one before, so it draws over it.
        obj.Transform.LocalPosition = new Vector3(position.X, position.Y, SpawnedBubbles / -100f);
        SpawnedBubbles++;
        var bubble = obj.GetComponent<ColorBubble>()
            ?? throw new InvalidOperationException($"The template {ColorBubbleTemplate} makes no coloured bubble.");
        bubble.SetColor(colorId);
        bubble.SetShape(shapeId);
        var (sin, cos) = MathF.SinCos(angle);
        bubble.SetSpeed(new Vector2(cos * speed, sin * speed));
        if (itemId != -1)
        {
            bubble.SetItem(itemId, Player.Items.GetItemSprite(itemId));
        }

        AddBubbleToList(colorId, shapeId);
        bubble.Popped.AddListener(onBubblePopped!);
        return bubble;
    }

    /// <summary>A coloured bubble within <see cref="Bubble.EdgeMargin"/> of a position, kept inside the play area.</summary>
    public ColorBubble SpawnBubbleNearPosition(bool hasItem, Vector2 position)
    {
        var itemId = hasItem ? RandomItem() : -1;
        var area = PlayArea.Value;
        var x = World.Random.Range(MathF.Max(position.X - Bubble.EdgeMargin, area.X + Bubble.EdgeMargin), MathF.Min(position.X + Bubble.EdgeMargin, area.Z - Bubble.EdgeMargin));
        var y = World.Random.Range(MathF.Max(position.Y - Bubble.EdgeMargin, area.Y + Bubble.EdgeMargin), MathF.Min(position.Y + Bubble.EdgeMargin, area.W - Bubble.EdgeMargin));
        return SpawnBubble(itemId, new Vector2(x, y));
    }

    /// <summary>A batch: <paramref name="amount"/> bubbles, half a second apart.</summary>
    public void SpawnBubbles(int amount) => StartRoutine(SpawnBatch(amount));

    /// <summary>
    /// "Extra Luck": <paramref name="value"/> bubbles with items near the popped one, and the regular
    /// stream postponed by as many intervals.
    /// </summary>
    public void AddExtraLuckTarget(int value, Vector2 position)
    {
        StartRoutine(SpawnBatch(value, position, ExtraLuckInterval));
        LastBubbleTime += TimeInterval * value;
    }

    /// <summary>A transparent bubble crossing the screen, without an item.</summary>
    public TransparentBubble SpawnTransparentBubble()
    {
        var area = PlayArea.Value;
        var x = World.Random.Range(area.X, area.Z);
        Vector2 start;
        Vector2 aim;

        // The aim mirrors the start about the play area's vertical centre line.
        if (random.Next(2) == 0)
        {
            start = new Vector2(x, area.W + Bubble.EdgeMargin);
            aim = new Vector2(-x, area.Y - Bubble.EdgeMargin);
        }
        else
        {
            start = new Vector2(x, area.Y - Bubble.EdgeMargin);
            aim = new Vector2(-x, area.W + Bubble.EdgeMargin);
        }

        var velocity = Vector2.Normalize(aim - start) * World.Random.Range(MinSpeed, MaxSpeed) * TransparentSpeedFactor;
        return SpawnTransparentBubble(start, velocity);
    }

    /// <summary>A transparent bubble crossing the screen, with a random item or none.</summary>
    public TransparentBubble SpawnTransparentBubble(bool hasItem) => hasItem ? SpawnTransparentBubble(RandomItem()) : SpawnTransparentBubble();

    /// <summary>A transparent bubble crossing the screen carrying item <paramref name="itemId"/>.</summary>
    public TransparentBubble SpawnTransparentBubble(int itemId)
    {
        var bubble = SpawnTransparentBubble();
        bubble.SetItem(itemId, Player.Items.GetItemSprite(itemId));
        return bubble;
    }

    /// <summary>A transparent bubble at a position with a velocity. It is never counted.</summary>
    public TransparentBubble SpawnTransparentBubble(Vector2 position, Vector2 speed)
    {
        var obj = World.Instantiate(TransparentBubbleTemplate, SceneObject);
        obj.Transform.LocalPosition = new Vector3(position.X, position.Y, TransparentDepth);
        var bubble = obj.GetComponent<TransparentBubble>()
            ?? throw new InvalidOperationException($"The template {TransparentBubbleTemplate} makes no transparent bubble.");
        bubble.SetSpeed(speed);
        bubble.Popped.AddListener(onBubblePopped!);
        return bubble;
    }

    /// <summary>A point inside the play area, <see cref="Bubble.EdgeMargin"/> clear of its edges.</summary>
    private Vector2 GetRandomInitPos()
    {
        var area = PlayArea.Value;
        var x = World.Random.Range(area.X + Bubble.EdgeMargin, area.Z - Bubble.EdgeMargin);
        var y = World.Random.Range(area.Y + Bubble.EdgeMargin, area.W - Bubble.EdgeMargin);
        return new Vector2(x, y);
    }

    /// <summary>A diagonal direction, at least 11.25 degrees away from both axes.</summary>
    private float GetRandomBubbleAngle()
    {
        var angle = World.Random.Range(MinAngle, MaxAngle);
        if (World.Random.Unit() > 0.5f)
        {
            angle = -angle;
        }

        if (World.Random.Unit() > 0.5f)
        {
            angle += MathF.PI;
        }

        return angle;
    }

    private int RandomItem() => random.Next(Player.Items.GetCount());

    private int Pick(List<int> unlocked) => unlocked[random.Next(unlocked.Count)];

    /// <summary>A pick from the list that, half the time it lands on <paramref name="avoid"/>, steps to another entry.</summary>
    private int PickAvoiding(List<int> unlocked, int avoid)
    {
        var picked = Pick(unlocked);
        if (picked == avoid && World.Random.Unit() > 0.5f)
        {
            var count = unlocked.Count;
            var step = World.CreateRandom().Next(1, Math.Max(1, count));
            picked = unlocked[(unlocked.IndexOf(picked) + step) % count];
        }

        return picked;
    }

    /// <summary>
    /// Unlocks the next index of a catalogue of <paramref name="catalogueCount"/> entries. The last entry
    /// is kept until every other one is unlocked.
    /// </summary>
    private void Unlock(List<int> unlocked, int catalogueCount)
    {
        var n = catalogueCount;
        var k = unlocked.Count;
        if (k >= n)
        {
            return;
        }

        if (k == n - 1)
        {
            unlocked.Add(n - 1);
            return;
        }

        var index = random.Next(n - 1);
        for (var steps = 0; steps < n - 1 && unlocked.Contains(index); steps++)
        {
            index = (index + 1) % (n - 1);
        }

        if (!unlocked.Contains(index))
        {
            unlocked.Add(index);
        }
    }

    private IEnumerator<Wait> SpawnBatch(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            SpawnBubble(false);
            yield return Wait.Seconds(BatchInterval);
        }
    }

    private IEnumerator<Wait> SpawnBatch(int amount, Vector2 position, float interval)
    {
        for (var i = 0; i < amount; i++)
        {
            SpawnBubbleNearPosition(true, position);
            yield return Wait.Seconds(interval);
        }
    }
}
