using Quirra.Platform.Input;
using Quirra.Platform.Scene;

namespace Quirra.Platform.UI;

/// <summary>
/// A screen or card the keys can move about in: the buttons beneath its object take the focus
/// (<see cref="FocusNavigator"/>). When it opens (its object becomes active) its <see cref="Main"/> button
/// takes the focus; when it closes the focus goes back to where it was before it opened. Buttons outside
/// every open scope never take the focus, and while a card's scope is the topmost only its own buttons do
/// (<see cref="CoversBelow"/>).
/// </summary>
public sealed class FocusScope : Component
{
    internal long opened;
    internal int depth;
    internal Component? before;

    /// <summary>
    /// What is focused when the scope opens: a <see cref="Button"/>, or a <see cref="Collider"/> pressed as a
    /// tap on it (the menu's play bubble). None for a screen whose first answer is a tap anywhere, which Enter
    /// gives while nothing is focused.
    /// </summary>
    public Component? Main { get; set; }

    /// <summary>
    /// Whether the arrows move the focus while this is the topmost scope; a game's screen leaves them to the
    /// game (aiming at bubbles), and its buttons are reached by Tab.
    /// </summary>
    public bool Directions { get; set; } = true;

    /// <summary>
    /// Whether, on top, it puts what lies below out of reach: true for a screen or a card, whose buttons alone
    /// the keys reach while it is the topmost (the pause screen's under its confirmation, though a click might
    /// still find them); false for a part of a card that opens inside it, such as a side of a card that turns
    /// over, which leaves the card's other buttons within reach.
    /// </summary>
    public bool CoversBelow { get; set; } = true;

    /// <summary>Puts the focus on the main button again, as when the scope opened (a screen that changes its page).</summary>
    public void Refocus() => FocusNavigator.For(World).Focus(Main);

    protected internal override void OnEnable() => FocusNavigator.For(World).Open(this);

    protected internal override void OnDisable() => FocusNavigator.For(World).Close(this);
}
