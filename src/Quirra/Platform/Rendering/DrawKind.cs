namespace Quirra.Platform.Rendering;

public enum DrawKind : byte
{
    /// <summary>A sprite stretched over the command's rectangle, tinted.</summary>
    Image,

    /// <summary>A text laid out inside the command's rectangle.</summary>
    Text,

    /// <summary>A plain rectangle of the command's colour.</summary>
    Fill,
}
