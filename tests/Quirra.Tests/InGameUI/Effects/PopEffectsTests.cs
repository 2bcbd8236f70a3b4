/*
 * Pops bubbles in a scripted game, mostly through PlaceAndTap, and reads the results from the
 * game's PopEffects: live pieces, texts and the last milestone. Pieces fade with time, so they are
 * counted right after a pop, and the host then runs 1.5 seconds to see them all returned. Restart
 * swaps the whole game for one with a prepared player, and has to come before anything else is set
 * on the game.
 */
using System.Numerics;
using Quirra.InGameUI.Effects;
using Quirra.InGameUI.Hud;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.UI;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.InGameUI.Effects;

/// <summary>
/// The pops' effects in a game: splashes from the pool that give their pieces back, the chain's counts at
/// their milestones, the record's banner once, the items flying to their slots, less motion when wished.
/// </summary>
public sealed class PopEffectsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart puts another game in its place.
    /// </summary>
    private ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, so it follows the game that Restart puts in.
    /// </summary>
    private PopEffects Effects => game.Container.GetComponentInChildren<PopEffects>()!;

    [Fact]
    public void A_long_chain_shows_its_count_at_5_10_and_20_each_larger_and_warmer()
    {
        var shown = new List<(int Chain, string Text, float Scale, ColorF Colour)>();
        for (var i = 0; i < 20; i++)
        {
            // Colour 0 each time, the shape changing: a match, never a same bubble.
            game.PlaceAndTap(0, 1 + (i % 2));
            // The two agree only on the pop that reaches a milestone. At a chain of 5 both are 5;
            // at 6 the milestone still says 5, so each count is noted once.
            if (Effects.LastMilestone == game.Chain)
            {
                // The count's size and colour are read a little after it appears, at the same
                // moment for each milestone, so that they can be compared.
                game.Host.RunSeconds(0.3f);
                shown.Add((game.Chain, Effects.ChainText.Value!, Effects.ChainText.Transform.ScaleX, Effects.ChainText.Color));
            }
        }

        Assert.Equal([5, 10, 20], shown.Select(s => s.Chain));
        Assert.Equal(["5 in a row!", "10 in a row!", "20 in a row!"], shown.Select(s => s.Text));
        Assert.True(shown[0].Scale < shown[1].Scale && shown[1].Scale < shown[2].Scale, string.Join(", ", shown.Select(s => s.Scale)));
        Assert.Equal(3, shown.Select(s => s.Colour).Distinct().Count());
    }

    [Fact]
    public void A_chain_broken_and_grown_again_shows_its_counts_again()
    {
        game.Start();
        // With three lives the wrong tap further down breaks the chain without ending the game.
        game.Assets.Lives.Value = 3;
        for (var i = 0; i < 5; i++)
        {
            game.PlaceAndTap(0, 1 + (i % 2));
        }

        game.TapWrong();
        // Waits until the first count has had its time, so that the opacity read at the end
        // belongs to the second.
        game.Host.RunSeconds(PopEffects.ChainSeconds);
        var colour = game.Controller.ChainColorId;
        var shape = game.Controller.ChainShapeId;
        for (var i = 0; i < 5; i++)
        {
            // Takes the two shapes after the current one in turn, wrapping at the number of
            // shapes. None of the five is a same bubble, and the constant colour keeps the chain
            // growing.
            game.PlaceAndTap(colour, (shape + 1 + (i % 2)) % GameCatalogues.Shapes);
        }

        Assert.Equal(5, game.Chain);
        Assert.Equal(5, Effects.LastMilestone);
        game.Host.RunSeconds(0.2f);
        // The first run ended at 5 as well, so it is the opacity that proves the count came up a
        // second time.
        Assert.True(Effects.ChainText.GetComponent<CanvasGroup>()!.Alpha > 0.5f, "the second count of 5 is not showing");
    }

    [Theory]
    [InlineData("English", "5 in a row!", "New record!")]
    [InlineData("Spanish", "¡5 seguidas!", "¡Nuevo récord!")]
    public void The_counts_and_the_record_speak_the_players_language(string language, string chain, string record)
    {
        // A stored record of 3 is low enough for five matches to beat, so the count and the banner
        // can be read in one go.
        Restart(model => model.SetPlayerStat(PlayerStats.RecordScore, 3));
        // Set after Restart, which makes a new world with its own localization.
        game.World.Services.Localization.CurrentLanguage = language;
        game.Start();

        for (var i = 0; i < 5; i++)
        {
            game.PlaceAndTap(0, 1 + (i % 2));
        }

        Assert.Equal(chain, Effects.ChainText.Value);
        Assert.Equal(record, Effects.RecordText.Value);
        Assert.True(Effects.RecordShown);
    }

    [Fact]
    public void A_same_bubble_throws_a_flourish_a_plain_match_has_not_and_every_piece_comes_back()
    {
        game.PlaceAndTap(0, 1);
        var match = Effects.LivePieces;
        game.Host.RunSeconds(1.5f);
        Assert.Equal(0, Effects.LivePieces);

        // The bubble before left the chain at colour 0 and shape 1, so the identical one is now a
        // same bubble.
        game.PlaceAndTap(0, 1);
        var same = Effects.LivePieces;

        // Read before any further time ran, the count must be more than a token few and cannot
        // pass the pool's size.
        Assert.InRange(match, 5, PopEffectsTestsPool);
        Assert.True(same >= match + 8, $"a same bubble throws {same} pieces, a match {match}");
        game.Host.RunSeconds(1.5f);
        Assert.Equal(0, Effects.LivePieces);
        // A returned piece stays in the list, so it has to be invisible and not just uncounted.
        Assert.All(Effects.Pieces, p => Assert.Equal(0f, p.Opacity));
    }

    [Fact]
    public void Pops_beyond_the_pool_take_the_oldest_pieces_and_never_more()
    {
        // ShowPop is called directly and no frame runs in between, so no piece can expire. Forty
        // pops then ask for more than the pool holds.
        for (var i = 0; i < 40; i++)
        {
            Effects.ShowPop(new Quirra.Gameplay.Controller.JudgedPop(new Quirra.Gameplay.Bubbles.BubblePop(Quirra.Gameplay.Bubbles.BubbleKind.Coloured, 0, 0, Vector2.Zero, -1), Quirra.Gameplay.Controller.PopVerdict.SameBubble, 2, 30));
        }

        Assert.Equal(Effects.Pieces.Count, Effects.LivePieces);
        game.Host.RunSeconds(1.5f);
        Assert.Equal(0, Effects.LivePieces);
    }

    [Theory]
    [InlineData(DefaultCatalogues.SlowTime, true)]
    [InlineData(DefaultCatalogues.Freeze, true)]
    [InlineData(DefaultCatalogues.Heart, false)]
    public void A_collected_item_flies_to_its_slot_in_the_buff_row_when_it_has_one(string item, bool flies)
    {
        game.Start();
        var icon = (Sprite)game.Model.Items.GetItemSprite(game.ItemIndex(item))!;

        game.PlaceAndTap(0, 0, item);

        // Pieces are shared and keep their place in the list, so the flying one is known by the
        // item's sprite together with an opacity above zero.
        var flyer = Effects.Pieces.FirstOrDefault(p => p.Sprite == icon && p.Opacity > 0f);
        if (!flies)
        {
            Assert.Null(flyer);
            return;
        }

        Assert.NotNull(flyer);
        var last = Vector2.Zero;
        // The 0.2 seconds of margin end the loop even if the piece never lands; the opacity check
        // after it then fails.
        for (var t = 0f; t < PopEffects.ItemFlightSeconds + 0.2f && flyer.Opacity > 0f; t += game.Host.FrameTime)
        {
            // Noted before each frame runs, so that when the piece goes out this still holds the
            // last place where it was seen.
            last = new Vector2(flyer.Transform.Position.X, flyer.Transform.Position.Y);
            game.Host.RunFrame();
        }

        Assert.Equal(0f, flyer.Opacity);
        var slot = SlotCentre(game.ItemIndex(item));
        // That last place can be a frame short of the slot, hence a tolerance of a quarter of a
        // unit.
        Assert.True(Vector2.Distance(last, slot) < 0.25f, $"the item landed at {last}, its slot is at {slot}");
    }

    [Fact]
    public void With_less_motion_wished_a_pop_is_its_ring_alone_and_nothing_flies()
    {
        game.World.Motion.Reduced = true;
        game.Start();

        // SlowTime has a slot and would send its icon flying at full motion, so the missing flyer
        // is due to the setting.
        game.PlaceAndTap(0, 0, DefaultCatalogues.SlowTime);

        // The bubble's ring and the same bubble's gold ring; no droplets, stars or flying item.
        Assert.Equal(2, Effects.LivePieces);
    }

    private const int PopEffectsTestsPool = Quirra.Content.Hud.PopEffectsTemplate.PoolSize;

    /// <summary>
    /// Finds the slot's middle as the midpoint of two opposite screen corners, then turns it into
    /// world coordinates, in which the pieces move. ItemIds and Slots run in parallel, and IndexOf
    /// gives -1 for an item without a slot, so ask only for items that have one.
    /// </summary>
    private Vector2 SlotCentre(int itemId)
    {
        var panel = game.Container.GetComponentInChildren<BuffPanel>()!;
        var rect = panel.Slots[panel.ItemIds.IndexOf(itemId)].GetComponent<RectTransform>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        return game.World.Camera.ScreenToWorld((corners[0] + corners[2]) * 0.5f);
    }

    private void Restart(Action<PlayerModel> player)
    {
        // The old game is disposed here, since Dispose at the end of the test reaches only the new
        // one.
        game.Dispose();
        game = new ScriptedGame(player);
    }
}
