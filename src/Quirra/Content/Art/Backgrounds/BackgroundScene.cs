using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Backgrounds;

/// <summary>One background as the catalogue knows it before it is painted: its name, its layers' tints (back to front) and its painter.</summary>
public sealed record BackgroundScene(string Name, ColorF[] Tints, Func<Sprite[]> PaintLayers);
