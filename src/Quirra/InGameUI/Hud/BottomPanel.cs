namespace Quirra.InGameUI.Hud;

/// <summary>The panel below the play area: the bubble to match and the buff slots.</summary>
public sealed class BottomPanel : HudPanel
{
}
