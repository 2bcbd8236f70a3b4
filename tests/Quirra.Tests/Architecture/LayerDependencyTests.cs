using Quirra.Platform.Scene;

namespace Quirra.Tests.Architecture;

/// <summary>
/// The library's dependencies point down its layers (<see cref="GameLayers"/>). The arrows that still point
/// the other way are listed by name below, to be taken out as the game layer is rearranged; a new one, or
/// one that is gone but still listed, fails the test.
/// </summary>
public sealed class LayerDependencyTests
{
    /// <summary>Today's back-arrows, user type -> used type. This list only ever gets shorter.</summary>
    private static readonly string[] KnownBackArrows =
    [
        "Quirra.Menu.LanguageButton -> Quirra.Shell.Manager",
        "Quirra.Menu.MainMenuBubble -> Quirra.Shell.Manager",
        "Quirra.Menu.Info.InfoController -> Quirra.Shell.Manager",
    ];

    [Fact]
    public void Dependencies_point_down_the_layers_but_for_the_listed_ones()
    {
        var found = BackArrows().ToHashSet();

        var added = found.Except(KnownBackArrows).Order().ToList();
        var gone = KnownBackArrows.Except(found).Order().ToList();

        Assert.True(added.Count == 0, "New dependencies against the layers:\n" + string.Join("\n", added));
        Assert.True(gone.Count == 0, "Listed back-arrows that are gone (take them off the list):\n" + string.Join("\n", gone));
    }

    [Fact]
    public void Every_namespace_of_the_library_has_a_layer()
    {
        var unplaced = typeof(World).Assembly.GetTypes()
            .Where(type => type.Namespace is not null && GameLayers.Of(type.Namespace) is null)
            .Select(type => type.Namespace!)
            .Distinct()
            .Order()
            .ToList();

        Assert.True(unplaced.Count == 0, "Namespaces without a layer:\n" + string.Join("\n", unplaced));
    }

    [Fact]
    public void A_planted_back_arrow_is_caught()
    {
        var screens = GameLayers.Of("Quirra.InGameUI.Hud")!.Value;
        var rules = GameLayers.Of("Quirra.Gameplay.Controller")!.Value;
        var otherScreens = GameLayers.Of("Quirra.Menu.Shop")!.Value;

        Assert.True(GameLayers.Allows(screens, rules));
        Assert.False(GameLayers.Allows(rules, screens));
        Assert.False(GameLayers.Allows(screens, otherScreens));
        Assert.True(GameLayers.Allows(rules, GameLayers.Of("Quirra.Gameplay.Spawner")!.Value));

        // The scanner sees uses inside method bodies too: the game container names the indicators' canvas
        // only as a generic method's argument inside the lambda that builds the game, never in a signature.
        var uses = TypeDependencies.Of(typeof(World).Assembly);
        Assert.Contains(uses, use => use.User.FullName == "Quirra.Content.Game.GameContainer"
            && use.Used.FullName == "Quirra.InGameUI.Indicators.IndicatorCanvas");
    }

    private static IEnumerable<string> BackArrows()
    {
        foreach (var (user, used) in TypeDependencies.Of(typeof(World).Assembly))
        {
            if (GameLayers.Of(user.Namespace) is { } from && GameLayers.Of(used.Namespace) is { } to && !GameLayers.Allows(from, to))
            {
                yield return $"{user.FullName} -> {used.FullName}";
            }
        }
    }
}
