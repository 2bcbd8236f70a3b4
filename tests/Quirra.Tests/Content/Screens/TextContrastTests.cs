using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Content.Screens.Support;

namespace Quirra.Tests.Content.Screens;

/// <summary>
/// Every text of every screen stands out from what is drawn behind it by at least 4.5 : 1 (WCAG's contrast
/// ratio), read from the frame's own draw list: the pictures under each text are sampled where its words
/// are and laid over each other as the window lays them. A text with a rim is read against its rim.
/// </summary>
public sealed class TextContrastTests
{
    private const double Enough = 4.5;

    public static TheoryData<int, int, string> Windows() => new()
    {
        { 540, 960, "English" },
        { 1280, 800, "English" },
        { 1280, 800, "Spanish" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_text_stands_out_from_what_lies_behind_it(int width, int height, string language)
    {
        var faint = new List<string>();
        var read = 0;
        ScreenTour.Visit(width, height, language, (screen, world, root) =>
        {
            var list = DrawnTexts.Draw(world);
            var commands = list.Commands;
            var texts = new List<Text>();
            root.GetComponentsInChildren(texts);
            Span<Vector2> corners = stackalloc Vector2[4];
            foreach (var text in texts)
            {
                // A drop shadow made of a darker copy under a text is read with the text, not on its own.
                if (!text.SceneObject.ActiveInHierarchy || string.IsNullOrWhiteSpace(text.Value) || text.RenderedFontSize <= 0f || text.SceneObject.Name == "Shadow")
                {
                    continue;
                }

                text.RectTransform!.GetScreenCorners(corners);
                var centre = (corners[0] + corners[2]) * 0.5f;
                var index = Find(commands, centre, text.Value!);
                if (index < 0)
                {
                    continue;
                }

                read++;
                var ratio = Contrast(commands, index);
                if (ratio < Enough)
                {
                    faint.Add($"{screen}: \"{text.Value}\" ({text.SceneObject.Parent?.Name}/{text.SceneObject.Name}) {ratio:0.0}:1");
                }
            }
        });

        Assert.True(read > 100, $"only {read} texts were read");
        Assert.True(faint.Count == 0, $"{faint.Count} texts under {Enough}:1 at {width}x{height} in {language}:\n" + string.Join("\n", faint.Distinct()));
    }

    /// <summary>The text command drawn for a text centred here (its words, or its words with their breaks).</summary>
    private static int Find(ReadOnlySpan<DrawCommand> commands, Vector2 centre, string value)
    {
        var first = value.Split('\n', ' ')[0];
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            ref readonly var cmd = ref commands[i];
            if (cmd.Kind != DrawKind.Text || cmd.Text is null || cmd.Color.A <= 0.02f || !cmd.Text.StartsWith(first, StringComparison.Ordinal))
            {
                continue;
            }

            var at = new Vector2(cmd.X + ((0.5f - cmd.PivotX) * cmd.Width), cmd.Y + ((0.5f - cmd.PivotY) * cmd.Height));
            if (Vector2.Distance(at, centre) < 2f)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The text's colour against the middle of what lies behind its rectangle (sampled over its middle part,
    /// where the words are): a few bright or dark spots, an icon's edge, do not decide it.
    /// </summary>
    private static double Contrast(ReadOnlySpan<DrawCommand> commands, int index)
    {
        var cmd = commands[index];
        var ratios = new List<double>();
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 7; column++)
            {
                var u = 0.2f + (0.6f * column / 6f);
                var v = 0.3f + (0.4f * row / 2f);
                var point = new Vector2(cmd.X + ((u - cmd.PivotX) * cmd.Width), cmd.Y + ((v - cmd.PivotY) * cmd.Height));
                var behind = DrawnPixels.Under(commands, index, point);
                if (cmd.OutlineWidth >= 1f)
                {
                    behind = Vector3.Lerp(behind, new Vector3(cmd.OutlineColor.R, cmd.OutlineColor.G, cmd.OutlineColor.B), cmd.OutlineColor.A);
                }

                var letters = Vector3.Lerp(behind, new Vector3(cmd.Color.R, cmd.Color.G, cmd.Color.B), cmd.Color.A);
                ratios.Add(DrawnPixels.Contrast(letters, behind));
            }
        }

        ratios.Sort();
        return ratios[ratios.Count / 2];
    }
}
