using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.View;

namespace Quirra.Platform.UI;

/// <summary>Adds a canvas's images and texts to the frame's draw list, in tree order.</summary>
internal sealed class CanvasDrawer(ITextMeasurer measurer) : CanvasTreeWalker
{
    // Counts drawing passes over all drawers, so a text size group works its shared size out once a pass.
    private static int passes;

    private DrawList? target;
    private int pass;

    public void Draw(Canvas canvas, DrawList list)
    {
        target = list;
        pass = ++passes;
        try
        {
            Walk(canvas);
        }
        finally
        {
            target = null;
        }
    }

    protected override void Visit(SceneObject obj, in UiFrame frame)
    {
        // Buttons first, so their tint reaches a graphic on the same object in this very frame.
        foreach (var c in obj.components)
        {
            if (c is Button button && button.IsActiveAndEnabled)
            {
                button.ApplyTint(frame.Interactable);
            }
        }

        foreach (var c in obj.components)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is Image image)
            {
                DrawImage(image, frame);
            }
            else if (c is Text text)
            {
                DrawText(text, frame);
            }
        }
    }

    private void DrawImage(Image image, in UiFrame frame)
    {
        var color = image.DrawColor(frame.Alpha);
        if (color.A <= 0f || (image.FillMethod != FillMethod.None && image.FillAmount <= 0f))
        {
            return;
        }

        var rect = frame.Rect;
        var sprite = image.Sprite;
        if (image.PreserveAspect && sprite is not null)
        {
            rect = FitAspect(rect, sprite.Width / (float)sprite.Height);
        }

        var cmd = default(DrawCommand);
        if (!Affine.Place(ref cmd, frame.ToScreen, rect))
        {
            return;
        }

        cmd.Kind = sprite is null ? DrawKind.Fill : DrawKind.Image;
        cmd.Sprite = sprite;
        cmd.Color = color;
        cmd.FillMethod = image.FillMethod;
        cmd.Fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        Add(ref cmd, frame);
    }

    private void DrawText(Text text, in UiFrame frame)
    {
        var value = text.Value;
        var color = text.DrawColor(frame.Alpha);
        if (string.IsNullOrEmpty(value) || color.A <= 0f)
        {
            return;
        }

        var cmd = default(DrawCommand);
        if (!Affine.Place(ref cmd, frame.ToScreen, frame.Rect))
        {
            return;
        }

        // Font sizes are layout units, so they grow with the element's scale on the screen. Squeezed one way
        // (a card turning edge-on, say) the letters take the smaller of the two scales: they keep their line
        // breaks and stay inside their rectangle, shrinking with it, instead of spilling over its sides.
        var size = text.ResolveFontSize(measurer, frame.Rect.Width, frame.Rect.Height, pass);
        var m = frame.ToScreen;
        var horizontalScale = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        var verticalScale = MathF.Min(MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22)), horizontalScale);
        cmd.Kind = DrawKind.Text;
        cmd.Text = text.DrawnValue(measurer, size, frame.Rect.Width);
        cmd.Color = color;
        cmd.FontSize = size * verticalScale;
        cmd.Align = text.Alignment;
        cmd.Wrap = text.Wrap;
        if (text.OutlineWidth > 0f)
        {
            cmd.OutlineWidth = text.OutlineWidth * verticalScale;
            cmd.OutlineColor = text.Outline with { A = text.Outline.A * color.A };
        }

        if (text.ShadowOffset > 0f)
        {
            cmd.ShadowOffset = text.ShadowOffset * verticalScale;
            cmd.ShadowColor = text.Shadow with { A = text.Shadow.A * color.A };
        }

        Add(ref cmd, frame);
    }

    /// <summary>Adds a command, confined to the masks above it; one wholly outside them is left out.</summary>
    private void Add(ref DrawCommand cmd, in UiFrame frame)
    {
        if (frame.Clip is { } clip)
        {
            if (clip.Width <= 0f || clip.Height <= 0f || Outside(cmd, clip))
            {
                return;
            }

            cmd.Clipped = true;
            cmd.ClipX = clip.X;
            cmd.ClipY = clip.Y;
            cmd.ClipWidth = clip.Width;
            cmd.ClipHeight = clip.Height;
        }

        target!.Add() = cmd;
    }

    /// <summary>An upright command wholly outside the clip rectangle (a turned one is left to the clipping).</summary>
    private static bool Outside(in DrawCommand cmd, ScreenRect clip)
    {
        if (cmd.Rotation != 0f)
        {
            return false;
        }

        var left = cmd.X - (cmd.PivotX * cmd.Width);
        var bottom = cmd.Y - (cmd.PivotY * cmd.Height);
        return left > clip.XMax || left + cmd.Width < clip.X || bottom > clip.YMax || bottom + cmd.Height < clip.Y;
    }

    /// <summary>The largest rectangle of the sprite's proportions inside the element's, placed by its pivot.</summary>
    private static ScreenRect FitAspect(ScreenRect rect, float aspect)
    {
        if (!(rect.Width > 0f) || !(rect.Height > 0f) || !(aspect > 0f))
        {
            return rect;
        }

        var pivotX = -rect.X / rect.Width;
        var pivotY = -rect.Y / rect.Height;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return rect with { X = rect.X + ((rect.Width - width) * pivotX), Width = width };
        }

        var height = rect.Width / aspect;
        return rect with { Y = rect.Y + ((rect.Height - height) * pivotY), Height = height };
    }
}
