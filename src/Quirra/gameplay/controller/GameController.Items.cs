using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Model;
using Quirra.Platform.Rendering;

namespace Quirra.Gameplay.Controller;

/// <summary>Collected items and the running effects the controller itself reacts to.</summary>
public sealed partial class GameController
{
    private const float ItemOnSameBubblePitch = 3f;
    private const int MaxLifes = 3;

    /// <summary>
    /// Collects the item of the bubble just popped, if it carries one: the indicator, the use count,
    /// then the effect. Called only for same-bubble pops, transparent pops and pops made by a bomb.
    /// </summary>
    public void CheckAndActivateItem(BubblePop pop)
    {
        if (!pop.HasItem)
        {
            return;
        }

        var itemId = pop.ItemId;

        // Collecting an item on a same-bubble pop raises that pop's sound.
        if (sameBubbleAudio is not null)
        {
            sameBubbleAudio.Pitch = ItemOnSameBubblePitch;
        }

        Indicators?.ShowItemIndicator(fD.GetItemSprite(itemId) as Sprite);
        itemUsage[itemId] += 1;
        if (rewardedWatched.Value)
        {
            aRItemUsage[itemId] += 1;
        }

        var name = fD.GetItemInternalName(itemId);
        if (name == DefaultCatalogues.Heart)
        {
            LastBubbleHeart(pop.Position);
        }
        else if (name == DefaultCatalogues.Bomb)
        {
            LastBubbleBomb();
        }
        else if (name == DefaultCatalogues.ExtraLuck)
        {
            LastBubbleExtraLuck(pop.Position);
        }
        else if (name == DefaultCatalogues.ScoreMultiplier)
        {
            LastBubbleScoreMultiplier();
        }
        else if (name == DefaultCatalogues.SlowTime)
        {
            LastBubbleSlowTime();
        }
        else if (name == DefaultCatalogues.Freeze)
        {
            LastBubbleFreeze();
        }
        else if (name == DefaultCatalogues.Immunity)
        {
            LastBubbleImmunity();
        }
    }

    /// <summary>Pops this many bubbles, oldest first; every one of them matches and collects its item.</summary>
    public void BombBubbles(int amount)
    {
        // A bomb popped by a bomb must not end the outer bomb's immunity to the chain rule when it
        // finishes: the outer one may still have bubbles to pop.
        var outerBomb = bombActive;
        bombActive = true;
        bubbleSpawner.Pop(amount);
        bombActive = outerBomb;
    }

    public void BuffActivatedNotification(string buffName, int buffId)
    {
        if (buffName == DefaultCatalogues.ScoreMultiplier)
        {
            scoreMultiplier = fD.GetItemMultPlayerLevel(DefaultCatalogues.ScoreMultiplier);
        }
    }

    public void BuffDeactivatedNotification(string buffName, int buffId)
    {
        if (buffName == DefaultCatalogues.ScoreMultiplier)
        {
            scoreMultiplier = 1f;
        }
    }

    private void LastBubbleHeart(Vector2 position)
    {
        if (lifes.Value > MaxLifes - 1)
        {
            return;
        }

        lifes.Value += 1;
        Indicators?.SpawnPlusHeart(position);
    }

    private void LastBubbleBomb() => BombBubbles((int)fD.GetItemMultPlayerLevel(DefaultCatalogues.Bomb));

    private void LastBubbleExtraLuck(Vector2 position)
    {
        var amount = (int)fD.GetItemMultPlayerLevel(DefaultCatalogues.ExtraLuck);
        bubbleSpawner.AddExtraLuckTarget(amount, position);
    }

    private void LastBubbleScoreMultiplier() => AddEffectTime(DefaultCatalogues.ScoreMultiplier);

    private void LastBubbleSlowTime() => AddEffectTime(DefaultCatalogues.SlowTime);

    private void LastBubbleFreeze() => AddEffectTime(DefaultCatalogues.Freeze);

    private void LastBubbleImmunity() => AddEffectTime(DefaultCatalogues.Immunity);

    private void AddEffectTime(string name) => buffs.AddTime(name, fD.GetItemTimePlayerLevel(name));
}
