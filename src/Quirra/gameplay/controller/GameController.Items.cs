using Quirra.Model;
using Quirra.Platform.Rendering;

namespace Quirra.Gameplay.Controller;

/// <summary>Collected items and the running effects the controller itself reacts to.</summary>
public sealed partial class GameController
{
    private const float ItemOnSameBubblePitch = 3f;
    private const int MaxLifes = 3;

    /// <summary>
    /// Collects the item of the bubble popped last, if it carries one: the indicator, the use count,
    /// then the effect. Called only for same-bubble pops, transparent pops and pops made by a bomb.
    /// </summary>
    public void CheckAndActivateItem()
    {
        var itemId = lastBubbleItemId.Value;
        if (itemId == -1)
        {
            return;
        }

        // Collecting an item on a same-bubble pop raises that pop's sound.
        if (sameBubbleAudio is not null)
        {
            sameBubbleAudio.Pitch = ItemOnSameBubblePitch;
        }

        Indicators?.ShowItemIndicator(Player.GetItemSprite(itemId) as Sprite);
        WholeGame.ItemUses[itemId] += 1;
        if (rewardedWatched.Value)
        {
            AfterContinuation.ItemUses[itemId] += 1;
        }

        var name = Player.GetItemInternalName(itemId);
        if (name == DefaultCatalogues.Heart)
        {
            LastBubbleHeart();
        }
        else if (name == DefaultCatalogues.Bomb)
        {
            LastBubbleBomb();
        }
        else if (name == DefaultCatalogues.ExtraLuck)
        {
            LastBubbleExtraLuck();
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
            scoreMultiplier = Player.GetItemMultPlayerLevel(DefaultCatalogues.ScoreMultiplier);
        }
    }

    public void BuffDeactivatedNotification(string buffName, int buffId)
    {
        if (buffName == DefaultCatalogues.ScoreMultiplier)
        {
            scoreMultiplier = 1f;
        }
    }

    private void LastBubbleHeart()
    {
        if (lifes.Value > MaxLifes - 1)
        {
            return;
        }

        lifes.Value += 1;
        Indicators?.SpawnPlusHeart(lastBubblePosition.Value);
    }

    private void LastBubbleBomb() => BombBubbles((int)Player.GetItemMultPlayerLevel(DefaultCatalogues.Bomb));

    private void LastBubbleExtraLuck()
    {
        var amount = (int)Player.GetItemMultPlayerLevel(DefaultCatalogues.ExtraLuck);
        bubbleSpawner.AddExtraLuckTarget(amount, lastBubblePosition.Value);
    }

    private void LastBubbleScoreMultiplier() => AddEffectTime(DefaultCatalogues.ScoreMultiplier);

    private void LastBubbleSlowTime() => AddEffectTime(DefaultCatalogues.SlowTime);

    private void LastBubbleFreeze() => AddEffectTime(DefaultCatalogues.Freeze);

    private void LastBubbleImmunity() => AddEffectTime(DefaultCatalogues.Immunity);

    private void AddEffectTime(string name) => buffs.AddTime(name, Player.GetItemTimePlayerLevel(name));
}
