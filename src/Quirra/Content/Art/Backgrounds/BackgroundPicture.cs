using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Backgrounds;

/// <summary>One generated background: its layer pictures back to front and the tint of each.</summary>
public sealed record BackgroundPicture(string Name, Sprite[] Layers, ColorF[] Tints);
