namespace Quirra.Backgrounds;

/// <summary>
/// The settings a background surface is drawn with, as named floats (the surface's shape, "_Ratio").
/// A handful of names at most, so a short list does; setting a value allocates nothing once it exists.
/// </summary>
public sealed class BackgroundMaterial
{
    private readonly List<(string Name, float Value)> floats = new(4);

    public void SetFloat(string name, float value)
    {
        for (var i = 0; i < floats.Count; i++)
        {
            if (floats[i].Name == name)
            {
                floats[i] = (name, value);
                return;
            }
        }

        floats.Add((name, value));
    }

    /// <summary>The value set under <paramref name="name"/>, or 0 when none was.</summary>
    public float GetFloat(string name)
    {
        foreach (var (n, value) in floats)
        {
            if (n == name)
            {
                return value;
            }
        }

        return 0f;
    }
}
