using Quirra.Content.Art;
using Quirra.Content.Audio;
using Quirra.Platform.Audio;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Content.Art;

/// <summary>
/// One picture of the whole art set as a player meets it: titles, every bubble at its in-game size
/// with its shape turned, the pop pieces, the transparent bubble, the item icons alone and riding on
/// bubbles at the scale bubbles show them, the interface pieces, and the waveform of every sound.
/// </summary>
public static class ArtSheet
{
    private const int Bubble = 96;

    public static ContactSheet Compose(GameArt art, GameSounds sounds)
    {
        var sheet = new ContactSheet(1600, 1700, 0x3A2A6E, 0x1C7C8C);
        var colours = art.Common.Append(art.Immunity).ToArray();
        for (var i = 0; i < colours.Length; i++)
        {
            var colour = colours[i];
            sheet.Draw(colour.Title, 10 + (i % 4 * 395), 10 + (i / 4 * 170), 384);
            for (var shape = 0; shape < colour.Shapes.Count; shape++)
            {
                DrawBubble(sheet, colour.Body, colour.Shapes[shape], null, 10 + (shape * 104), 360 + (i * 104), shape * 23f);
            }

            sheet.Draw(colour.PopDroplet, 540, 380 + (i * 104), 24);
            sheet.Draw(colour.PopSparkle, 570, 374 + (i * 104), 36);
            sheet.Draw(colour.PopRing, 610, 360 + (i * 104), Bubble);
        }

        sheet.Draw(art.WildBubble, 720, 360, Bubble);
        sheet.Draw(art.WildBubble, 830, 360, 200);
        var icons = art.ItemIcons.Values.ToArray();
        for (var i = 0; i < icons.Length; i++)
        {
            sheet.Draw(icons[i], 720 + (i * 125), 580, 120);
            var colour = art.Common[i % art.Common.Count];
            DrawBubble(sheet, colour.Body, colour.Shapes[i % colour.Shapes.Count], icons[i], 720 + (i * 125), 720, i * 31f);
        }

        var ui = art.Interface;
        var x = 720;
        foreach (var sprite in new[] { ui.HeartFull, ui.HeartEmpty, ui.HeartBroken, ui.Coin, ui.BuffSlot, ui.Pause, ui.RoundButton })
        {
            sheet.Draw(sprite, x, 840, Bubble);
            x += 110;
        }

        sheet.Draw(ui.TapHalo, 720, 960, 144);
        sheet.Draw(ui.TapHand, 744, 960, 144);
        sheet.Draw(ui.WideButtonGreen, 1040, 960, 240);
        sheet.Draw(ui.WideButtonBlue, 1300, 960, 240);
        sheet.Draw(ui.WideButtonOrange, 1040, 1050, 240);
        sheet.Draw(ui.WideButtonGrey, 1300, 1050, 240);
        sheet.Draw(ui.HudPanel, 720, 1140, 540);
        sheet.Draw(ui.PopUpCard, 1300, 1140, 240);
        sheet.Draw(ui.BuffSlot, 720, 1280, Bubble);
        sheet.Draw(icons[3], 732, 1292, 72);

        var y = 1100;
        foreach (var clip in sounds.All())
        {
            DrawWave(sheet, clip, 10, y, 680, 60);
            y += 66;
        }

        return sheet;
    }

    /// <summary>A bubble as the game builds it: the body, the turned shape inside, an item icon at 0.45 scale.</summary>
    private static void DrawBubble(ContactSheet sheet, Sprite body, Sprite shape, Sprite? icon, int x, int y, float turn)
    {
        sheet.Draw(body, x, y, Bubble);
        var shapeWidth = Bubble * shape.Width / body.Width;
        sheet.Draw(shape, x + ((Bubble - shapeWidth) / 2), y + ((Bubble - shapeWidth) / 2), shapeWidth, turn);
        if (icon is not null)
        {
            var iconWidth = (int)(Bubble * icon.Width / body.Width * 0.45f);
            sheet.Draw(icon, x + ((Bubble - iconWidth) / 2), y + ((Bubble - iconWidth) / 2), iconWidth);
        }
    }

    /// <summary>The clip's loudness envelope as a white band about a centre line, full scale at the box's edges.</summary>
    private static void DrawWave(ContactSheet sheet, AudioClip clip, int x, int y, int width, int height)
    {
        var samples = clip.Samples;
        sheet.FillRect(x, y, width, height, 0x14102C);
        sheet.FillRect(x, y + (height / 2), width, 1, 0x5A5290);
        for (var column = 0; column < width; column++)
        {
            var from = (int)((long)samples.Length * column / width);
            var to = Math.Max(from + 1, (int)((long)samples.Length * (column + 1) / width));
            float low = 0, high = 0;
            for (var i = from; i < to; i++)
            {
                low = MathF.Min(low, samples[i]);
                high = MathF.Max(high, samples[i]);
            }

            var top = y + (int)((0.5f - (high * 0.5f)) * height);
            var bottom = y + (int)((0.5f - (low * 0.5f)) * height);
            sheet.FillRect(x + column, top, 1, Math.Max(1, bottom - top), 0xE8E6FF);
        }
    }
}
