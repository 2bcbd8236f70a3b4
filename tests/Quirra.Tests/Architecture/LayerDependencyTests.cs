using Quirra.Platform.Scene;

namespace Quirra.Tests.Architecture;

/// <summary>
/// The library's dependencies point down its layers (<see cref="GameLayers"/>): any use of a type against
/// them, in a signature or a method body, fails the test and is named in its message.
/// </summary>
public sealed class LayerDependencyTests
{
    [Fact]
    public void Dependencies_point_down_the_layers()
    {
        var found = BackArrows().Distinct().Order().ToList();

        Assert.True(found.Count == 0, "Dependencies against the layers:\n" + string.Join("\n", found));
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
