using Quirra.Content.Art;

namespace Quirra.Tests.Content.Art;

/// <summary>
/// A mock-up of a moment of play in a 540 × 960 window, from the art alone: HUD bands with hearts, the
/// coin and pause, a dozen bubbles breathing at different sizes with their shapes turned, two carrying
/// items, a transparent bubble, and the tap hint. It shows whether the pieces read together at the size
/// a player sees them.
/// </summary>
public static class ArtScene
{
    public static ContactSheet Compose(GameArt art)
    {
        var scene = new ContactSheet(540, 960, 0x4B3A8C, 0x1E8C9A);
        var ui = art.Interface;
        scene.Draw(ui.HudPanel, 0, 0, 540);
        for (var i = 0; i < 3; i++)
        {
            scene.Draw(i < 2 ? ui.HeartFull : ui.HeartEmpty, 16 + (i * 52), 20, 48);
        }

        scene.Draw(ui.Coin, 330, 24, 40);
        scene.Draw(ui.Pause, 470, 20, 52);

        // (colour, shape, x, y, size in pixels, turn, item)
        var bubbles = new (int Colour, int Shape, int X, int Y, int Size, float Turn, string? Item)[]
        {
            (0, 0, 60, 180, 96, 0f, null), (1, 3, 200, 230, 110, 20f, "Bomb"), (2, 1, 360, 170, 100, 35f, null),
            (3, 2, 420, 330, 115, 80f, null), (4, 4, 90, 370, 104, 10f, "Freeze"), (5, 3, 250, 420, 98, 50f, null),
            (0, 2, 380, 520, 108, 140f, null), (1, 0, 60, 560, 112, 0f, null), (2, 4, 210, 620, 96, 300f, null),
            (3, 1, 400, 700, 100, 15f, "Score Multiplier"), (4, 3, 110, 730, 115, 200f, null), (5, 0, 260, 800, 100, 0f, null),
        };
        foreach (var (colour, shape, x, y, size, turn, item) in bubbles)
        {
            var c = art.Common[colour];
            scene.Draw(c.Body, x, y, size);
            var shapeSize = size * c.Shapes[shape].Width / c.Body.Width;
            scene.Draw(c.Shapes[shape], x + ((size - shapeSize) / 2), y + ((size - shapeSize) / 2), shapeSize, turn);
            if (item is not null)
            {
                var icon = art.ItemIcon(item)!;
                var iconSize = (int)(size * 0.45f);
                scene.Draw(icon, x + ((size - iconSize) / 2), y + ((size - iconSize) / 2), iconSize);
            }
        }

        scene.Draw(art.WildBubble, 300, 300, 100);
        scene.Draw(ui.TapHalo, 405, 560, 70);
        scene.Draw(ui.TapHand, 398, 575, 84);
        scene.Draw(ui.HudPanel, 0, 864, 540, rotationDegrees: 180);
        for (var i = 0; i < 4; i++)
        {
            scene.Draw(ui.BuffSlot, 150 + (i * 62), 890, 56);
        }

        scene.Draw(art.Common[2].Shapes[1], 40, 884, 60);
        return scene;
    }
}
