using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Model;
using Quirra.Platform.Rendering;

namespace Quirra.Gameplay.Controller;

/// <summary>Collected items and the running effects the controller itself reacts to.</summary>
public sealed partial class GameController
{
    private const float ItemOnSameBubblePitch = 3f;
    private const int MaxLives = 3;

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

        var icon = Player.Items.GetItemSprite(itemId) as Sprite;
        Indicators?.ShowItemIndicator(icon);
        Feedback?.ShowItemCollected(itemId, icon, pop.Position);
        WholeGame.ItemUses[itemId] += 1;
        if (RewardedWatched.Value)
        {
            AfterContinuation.ItemUses[itemId] += 1;
        }

        var name = Player.Items.GetItemInternalName(itemId);
        if (name == DefaultCatalogues.Heart)
        {
            CollectHeart(pop.Position);
        }
        else if (name == DefaultCatalogues.Bomb)
        {
            CollectBomb();
        }
        else if (name == DefaultCatalogues.ExtraLuck)
        {
            CollectExtraLuck(pop.Position);
        }
        else if (name == DefaultCatalogues.ScoreMultiplier)
        {
            CollectScoreMultiplier();
        }
        else if (name == DefaultCatalogues.SlowTime)
        {
            CollectSlowTime();
        }
        else if (name == DefaultCatalogues.Freeze)
        {
            CollectFreeze();
        }
        else if (name == DefaultCatalogues.Immunity)
        {
            CollectImmunity();
        }
    }

    /// <summary>Pops this many bubbles, oldest first; every one of them matches and collects its item.</summary>
    public void BombBubbles(int amount)
    {
        // A bomb popped by a bomb must not end the outer bomb's immunity to the chain rule when it
        // finishes: the outer one may still have bubbles to pop.
        var outerBomb = IsBombActive;
        IsBombActive = true;
        Spawner.Pop(amount);
        IsBombActive = outerBomb;
    }

    public void BuffActivatedNotification(string buffName, int buffId)
    {
        if (buffName == DefaultCatalogues.ScoreMultiplier)
        {
            ScoreMultiplier = Player.GetItemMultPlayerLevel(DefaultCatalogues.ScoreMultiplier);
        }
    }

    public void BuffDeactivatedNotification(string buffName, int buffId)
    {
        if (buffName == DefaultCatalogues.ScoreMultiplier)
        {
            ScoreMultiplier = 1f;
        }
    }

    private void CollectHeart(Vector2 position)
    {
        if (Lives.Value > MaxLives - 1)
        {
            return;
        }

        Lives.Value += 1;
        Indicators?.SpawnPlusHeart(position);
    }

    private void CollectBomb() => BombBubbles((int)Player.GetItemMultPlayerLevel(DefaultCatalogues.Bomb));

    private void CollectExtraLuck(Vector2 position)
    {
        var amount = (int)Player.GetItemMultPlayerLevel(DefaultCatalogues.ExtraLuck);
        Spawner.AddExtraLuckTarget(amount, position);
    }

    private void CollectScoreMultiplier() => AddEffectTime(DefaultCatalogues.ScoreMultiplier);

    private void CollectSlowTime() => AddEffectTime(DefaultCatalogues.SlowTime);

    private void CollectFreeze() => AddEffectTime(DefaultCatalogues.Freeze);

    private void CollectImmunity() => AddEffectTime(DefaultCatalogues.Immunity);

    private void AddEffectTime(string name) => Buffs.AddTime(name, Player.GetItemTimePlayerLevel(name));
}
