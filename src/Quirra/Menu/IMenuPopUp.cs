using Quirra.Platform.Events;

namespace Quirra.Menu;

/// <summary>A screen the menu opens as a pop-up (the shop, the information screen), which says when it was closed.</summary>
public interface IMenuPopUp
{
    /// <summary>Raised when the player leaves the screen; the menu comes back on it.</summary>
    GameAction OnBacked { get; }
}
