using Quirra.Platform.Rendering;

namespace Quirra.Platform.UI;

/// <summary>
/// Texts of one kind that must read as a set (the labels of a card's rows, their figures, the captions of a
/// row of buttons) share one font size: each member is fitted to its own rectangle as usual, and every
/// member is drawn at the smallest of those sizes. A member that is hidden or empty has no say. The shared
/// size is worked out once per drawing pass and only measured again when a member's fit changes.
/// </summary>
public sealed class TextSizeGroup
{
    private readonly List<Text> members = new(8);
    private int resolvedPass = int.MinValue;
    private float resolvedSize;

    public IReadOnlyList<Text> Members => members;

    /// <summary>The size the members were last drawn at (layout units); 0 before the first drawing.</summary>
    public float SharedSize => resolvedSize;

    /// <summary>Puts a text in the group; a text belongs to one group at most.</summary>
    public void Add(Text text)
    {
        if (text.SizeGroup == this)
        {
            return;
        }

        text.SizeGroup?.members.Remove(text);
        members.Add(text);
        text.SizeGroup = this;
    }

    /// <summary>Puts several texts in the group and answers it, for templates.</summary>
    public TextSizeGroup With(params ReadOnlySpan<Text> texts)
    {
        foreach (var text in texts)
        {
            Add(text);
        }

        return this;
    }

    internal void Remove(Text text)
    {
        if (members.Remove(text))
        {
            text.SizeGroup = null;
        }
    }

    /// <summary>The smallest of the members' own best fits, counted once per drawing pass.</summary>
    internal float Resolve(ITextMeasurer measurer, int pass)
    {
        if (pass == resolvedPass)
        {
            return resolvedSize;
        }

        resolvedPass = pass;
        var size = float.PositiveInfinity;
        foreach (var member in members)
        {
            if (!member.IsAlive || !member.IsActiveAndEnabled || string.IsNullOrEmpty(member.Value) || member.RectTransform is not { } rect)
            {
                continue;
            }

            var area = rect.Rect;
            size = Math.Min(size, member.OwnFit(measurer, area.Width, area.Height));
        }

        resolvedSize = float.IsPositiveInfinity(size) ? 0f : size;
        return resolvedSize;
    }
}
