using Quirra.Platform.Scene;

namespace Quirra.Tests.Architecture;

/// <summary>
/// The game's own namespaces, from the game state up to the application, never use each other in a circle,
/// not even inside one subsystem (the controller and the tutorial it hosts, say): each could then be read,
/// and changed, only with the others. The runtime, the model and the content beneath and above them are
/// left out: their folders still lean on each other.
/// </summary>
public sealed class NamespaceCycleTests
{
    private static readonly string[] OutsideTheGameLayer = ["runtime", "player model", "content"];

    [Fact]
    public void No_namespace_of_the_game_layer_reaches_itself_again()
    {
        var uses = TypeDependencies.Of(typeof(World).Assembly)
            .Where(use => InGameLayer(use.User.Namespace) && InGameLayer(use.Used.Namespace) && use.User.Namespace != use.Used.Namespace)
            .ToList();
        var next = uses
            .GroupBy(use => use.User.Namespace!)
            .ToDictionary(group => group.Key, group => group.Select(use => use.Used.Namespace!).Distinct().ToList());

        var circles = new List<string>();
        foreach (var (from, targets) in next)
        {
            foreach (var to in targets)
            {
                if (string.CompareOrdinal(from, to) < 0 && Reaches(next, to, from))
                {
                    circles.Add($"{from} <-> {to} ({Example(uses, from, to)}; back: {Example(uses, to, from)})");
                }
            }
        }

        Assert.True(circles.Count == 0, "Namespaces that reach themselves again:\n" + string.Join("\n", circles.Order()));
    }

    /// <summary>One direct use from a namespace into another, or a note that the way leads through others.</summary>
    private static string Example(List<(Type User, Type Used)> uses, string from, string to) =>
        uses.Where(use => use.User.Namespace == from && use.Used.Namespace == to)
            .Select(use => $"{use.User.Name} -> {use.Used.Name}")
            .Order()
            .FirstOrDefault() ?? "by way of others";

    private static bool InGameLayer(string? space) => GameLayers.Of(space) is { } place && !OutsideTheGameLayer.Contains(place.Layer);

    /// <summary>Whether <paramref name="target"/> can be reached from <paramref name="start"/> along the uses.</summary>
    private static bool Reaches(Dictionary<string, List<string>> next, string start, string target)
    {
        var seen = new HashSet<string> { start };
        var todo = new Stack<string>([start]);
        while (todo.TryPop(out var at))
        {
            if (at == target)
            {
                return true;
            }

            foreach (var to in next.GetValueOrDefault(at) ?? [])
            {
                if (seen.Add(to))
                {
                    todo.Push(to);
                }
            }
        }

        return false;
    }
}
