using System.Globalization;
using Quirra.Platform.Rendering;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Indicators;

/// <summary>A rising, fading "+n" where a bubble scored; the emphasised variant ends in "!".</summary>
public sealed class ScorePopText : PopIndicator
{
    /// <summary>Shows "+" and the score, with "!" for an emphasised gain.</summary>
    public void SetScore(int score, bool exclam)
    {
        var text = Label();
        if (text is null)
        {
            return;
        }

        var digits = score.ToString(CultureInfo.InvariantCulture);
        text.Value = exclam ? "+" + digits + "!" : "+" + digits;
    }

    public void SetColor(ColorF color)
    {
        var text = Label();
        if (text is not null)
        {
            text.Color = color;
        }
    }

    private Text? Label() => SceneObject.GetComponentInChildren<Text>(includeInactive: true);
}
