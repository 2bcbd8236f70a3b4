using Quirra.Platform.Rendering;
namespace Quirra.Model.Artwork;

/// <summary>A background layer ready to draw: its image handle and the tint to draw it with.</summary>
public readonly record struct BackgroundLayer(Sprite Image, RgbaColor Tint);
