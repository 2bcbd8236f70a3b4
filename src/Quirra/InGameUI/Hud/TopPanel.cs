namespace Quirra.InGameUI.Hud;

/// <summary>The panel above the play area: hearts, score and the pause button.</summary>
public sealed class TopPanel : HudPanel
{
}
