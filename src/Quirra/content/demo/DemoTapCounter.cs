using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Demo;

/// <summary>Counts the button's clicks in its label and gives every shape a spin.</summary>
public sealed class DemoTapCounter : Component
{
    private readonly List<DemoBreather> shapes = [];

    public Text? Label { get; set; }

    public string Caption { get; set; } = "Taps";

    public int Count { get; private set; }

    public void OnClick()
    {
        Count++;
        if (Label is not null)
        {
            Label.Value = $"{Caption}: {Count}";
        }

        shapes.Clear();
        World.FindObjectsOfType(shapes);
        foreach (var shape in shapes)
        {
            shape.Boost += 360f;
        }
    }
}
