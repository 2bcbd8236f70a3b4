using Quirra.Content;
using Quirra.Content.Art;
using Quirra.Model;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Content.Art;

public class GameArtTests
{
    private static GameArt Art => BuiltArt.Images;

    /// <summary>Every sprite with the pixel size its role needs.</summary>
    public static TheoryData<string, int, int> Sizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var colour in Art.Common.Append(Art.Immunity))
        {
            data.Add(colour.Body.Name, 256, 256);
            foreach (var shape in colour.Shapes)
            {
                data.Add(shape.Name, 200, 200);
            }

            data.Add(colour.Title.Name, 768, 320);
            data.Add(colour.PopDroplet.Name, 64, 64);
            data.Add(colour.PopSparkle.Name, 96, 96);
            data.Add(colour.PopRing.Name, 256, 256);
        }

        data.Add(Art.WildBubble.Name, 256, 256);
        foreach (var icon in Art.ItemIcons.Values)
        {
            data.Add(icon.Name, 256, 256);
        }

        var ui = Art.Interface;
        foreach (var (sprite, width, height) in new[]
        {
            (ui.HeartFull, 128, 128), (ui.HeartEmpty, 128, 128), (ui.HeartBroken, 128, 128), (ui.Coin, 128, 128),
            (ui.BuffSlot, 160, 160), (ui.TapHand, 192, 192), (ui.TapHalo, 256, 256), (ui.Pause, 128, 128),
            (ui.RoundButton, 160, 160), (ui.WideButtonGreen, 384, 128), (ui.WideButtonBlue, 384, 128),
            (ui.WideButtonOrange, 384, 128), (ui.WideButtonGrey, 384, 128), (ui.HudPanel, 540, 128), (ui.PopUpCard, 360, 480),
            (ui.WarningPlate, 320, 224), (ui.EdgeGlow, 64, 8), (ui.EdgeGlowVertical, 8, 64), (ui.Halo, 96, 96),
            (ui.TargetReticle, 256, 256), (ui.EnterKey, 160, 160), (ui.PauseKey, 160, 160), (ui.SouthButton, 160, 160),
            (ui.StartButton, 160, 160),
        })
        {
            data.Add(sprite.Name, width, height);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_sprite_has_its_size_visible_pixels_and_soft_edges(string name, int width, int height)
    {
        var sprite = Art.All().Single(s => s.Name == name);

        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        var visible = 0;
        for (var i = 3; i < sprite.Pixels.Length; i += 4)
        {
            visible += sprite.Pixels[i] > 0 ? 1 : 0;
        }

        Assert.True(visible > sprite.Width * sprite.Height / 50, $"{name}: only {visible} visible pixels");

        // Aliased art jumps from clear to solid at its edges; antialiased art almost never does.
        var hard = SpriteMeasures.HardEdgeShare(sprite);
        Assert.True(hard < 0.02, $"{name}: {hard:P1} of its edges are hard steps");
    }

    [Fact]
    public void Every_sprite_name_is_distinct_and_the_set_is_complete()
    {
        var sprites = Art.All().ToList();

        Assert.Equal(sprites.Count, sprites.Select(s => s.Name).Distinct().Count());
        Assert.Equal(Sizes().Count, sprites.Count);
        Assert.Equal(6, Art.Common.Count);
        Assert.All(Art.Common.Append(Art.Immunity), colour => Assert.Equal(5, colour.Shapes.Count));
    }

    [Fact]
    public void Shapes_fit_inside_their_bubble_and_icons_inside_the_shape()
    {
        var body = Art.Common[0].Body;
        Assert.Equal(1f, body.WorldSize.X, 3);

        // The rim of the body is the last 8 % of its radius; a shape turned any way stays inside it.
        foreach (var shape in Art.Common.SelectMany(c => c.Shapes))
        {
            Assert.True(OpaqueReach(shape) / shape.PixelsPerUnit < 0.5f * 0.92f, $"{shape.Name} reaches into the rim");
        }

        // Bubbles show item icons at 0.4 to 0.45 scale, over the middle of the shape.
        foreach (var icon in Art.ItemIcons.Values)
        {
            Assert.True(OpaqueReach(icon) / icon.PixelsPerUnit * 0.45f < 0.3f, $"{icon.Name} spills over its shape");
        }
    }

    [Fact]
    public void Transparent_edges_of_the_shapes_carry_white_not_black()
    {
        // Filtering blends an edge with its clear neighbours' colour; black there would draw a dark fringe.
        foreach (var shape in Art.Common.SelectMany(c => c.Shapes))
        {
            var corner = SpriteMeasures.ColourAt(shape, 0, 0);
            Assert.Equal(new ColorF(1f, 1f, 1f, 0f), corner);
        }
    }

    [Fact]
    public void Shapes_stay_apart_at_every_turn()
    {
        var shapes = Art.Common[0].Shapes;
        var size = shapes[0].Width;
        var masks = shapes.Select(SpriteMeasures.Silhouette).ToArray();
        var report = new List<string>();
        var largest = 0.0;
        for (var a = 0; a < shapes.Count; a++)
        {
            for (var b = a + 1; b < shapes.Count; b++)
            {
                var overlap = SpriteMeasures.LargestOverlap(masks[a], masks[b], size, 5);
                report.Add($"{(BubbleShapeKind)a}/{(BubbleShapeKind)b} {overlap:F2}");
                largest = Math.Max(largest, overlap);
            }
        }

        TestContext.Current.TestOutputHelper?.WriteLine("Largest silhouette overlap over a turn: " + string.Join(", ", report));
        Assert.True(largest < 0.85, "Two shapes overlap too much: " + string.Join(", ", report));
    }

    [Fact]
    public void Every_catalogue_item_has_its_own_icon()
    {
        var names = DefaultCatalogues.CreateItemDataList().Items.Select(item => item.InternalName).ToArray();

        var icons = names.Select(Art.ItemIcon).ToArray();

        Assert.All(icons, Assert.NotNull);
        Assert.Equal(names.Length, icons.Distinct().Count());
        Assert.Null(Art.ItemIcon("None"));
    }

    [Fact]
    public void The_tap_hand_is_placed_by_its_fingertip()
    {
        var hand = Art.Interface.TapHand;
        var x = (int)(hand.Pivot.X * hand.Width);
        var y = (int)((1f - hand.Pivot.Y) * hand.Height);

        // The pivot sits on the finger, near the top, with nothing of the hand above the tip's outline.
        Assert.True(hand.Pivot.Y > 0.85f);
        Assert.True(SpriteMeasures.AlphaAt(hand, x, y + 4) > 200);
        Assert.True(SpriteMeasures.AlphaAt(hand, x, Math.Max(0, y - 12)) < 60);
    }

    public static TheoryData<string> Runners => ["in turn", "backwards on threads"];

    [Theory]
    [MemberData(nameof(Runners))]
    public void A_second_build_gives_the_same_pixels_however_its_pieces_are_run(string runner)
    {
        // A host runs the pieces side by side: in whatever order they finish, the pictures are the same.
        PieceRunner run = runner == "in turn"
            ? Pieces.InTurn
            : pieces => Parallel.Invoke(new ParallelOptions { MaxDegreeOfParallelism = 4 }, [.. pieces.Reverse()]);
        var again = GameArt.Build(run);

        var first = Art.All().ToList();
        var second = again.All().ToList();
        Assert.Equal(first.Count, second.Count);
        for (var i = 0; i < first.Count; i++)
        {
            Assert.Equal(first[i].Name, second[i].Name);
            Assert.True(first[i].Pixels.AsSpan().SequenceEqual(second[i].Pixels), first[i].Name);
        }
    }

    [Fact]
    public void The_colours_pictures_and_the_item_icons_are_painted_when_first_read_and_come_out_the_same()
    {
        // Building the set paints only what every colour shares and the menu's tap hint: a host can show its
        // menu without waiting for the rest, which is painted on a worker or when first drawn.
        var fresh = GameArt.Build();
        var hint = new[] { fresh.Interface.TapHand, fresh.Interface.TapHalo };
        var later = fresh.Common.Append(fresh.Immunity)
            .SelectMany(c => c.Shapes.Append(c.Body).Append(c.Title).Append(c.PopDroplet).Append(c.PopSparkle).Append(c.PopRing))
            .Concat(fresh.ItemIcons.Values)
            .Append(fresh.WildBubble)
            .Concat(fresh.Interface.All().Except(hint))
            .ToList();
        Assert.All(later, sprite => Assert.False(sprite.IsPainted, sprite.Name));
        Assert.All(hint, sprite => Assert.True(sprite.IsPainted, sprite.Name));

        // Read from several threads at once, each painted picture is the one a set painted earlier has.
        var shared = Art.All().ToDictionary(s => s.Name);
        Parallel.ForEach(fresh.All(), new ParallelOptions { MaxDegreeOfParallelism = 4 }, sprite =>
            Assert.True(sprite.Pixels.AsSpan().SequenceEqual(shared[sprite.Name].Pixels), sprite.Name));
        Assert.All(later, sprite => Assert.True(sprite.IsPainted, sprite.Name));
    }

    /// <summary>The farthest more-than-half-opaque pixel from the sprite's centre, in pixels.</summary>
    private static float OpaqueReach(Sprite sprite)
    {
        var reach = 0f;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                if (SpriteMeasures.AlphaAt(sprite, x, y) > 127)
                {
                    var dx = x + 0.5f - (sprite.Width * 0.5f);
                    var dy = y + 0.5f - (sprite.Height * 0.5f);
                    reach = MathF.Max(reach, MathF.Sqrt((dx * dx) + (dy * dy)));
                }
            }
        }

        return reach;
    }
}
