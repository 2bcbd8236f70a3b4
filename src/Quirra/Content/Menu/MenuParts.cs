using Quirra.Menu;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Services.Social;
using Quirra.Widgets;

namespace Quirra.Content.Menu;

/// <summary>
/// What the main menu is assembled from besides the shared assets and the pictures: the two screens it
/// opens and the tutorial replay button. Parts that do not exist yet are left out: the info and shop
/// buttons then hide the menu and bring it straight back, and there is no replay button.
/// </summary>
public sealed record MenuParts
{
    /// <summary>The player's model, which the menu's parts read and the sound switches write.</summary>
    public required PlayerModel Player { get; init; }

    public Template? InfoPopUp { get; init; }

    public Template? ShopPopUp { get; init; }

    public Template? SettingsPopUp { get; init; }

    /// <summary>Where the leaderboard button posts the record; the scene's front when not given.</summary>
    public ILeaderboard? Leaderboard { get; init; }

    /// <summary>The application's switch to a game, which the play bubble asks for when it has popped.</summary>
    public IGameLauncher? Launcher { get; init; }

    /// <summary>The application's language choice, for the language switch.</summary>
    public ILanguageChooser? Languages { get; init; }

    /// <summary>Makes the tutorial replay button's component, given the menu's tap hint it wakes up.</summary>
    public Func<MainMenuTapIcon, MenuButton>? TutorialButton { get; init; }
}
