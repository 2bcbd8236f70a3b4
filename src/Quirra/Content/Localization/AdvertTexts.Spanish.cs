/*
 * Holds the Spanish texts of the video offer, under the same keys as the English table so that
 * lookups match.
 */
namespace Quirra.Content.Localization;

public static partial class AdvertTexts
{
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["ad_loading"] = "Cargando el vídeo...\\nPulsa Atrás (Esc) para cancelar.",
        ["ad_unavailable"] = "Ahora mismo no hay ningún vídeo disponible.",
        ["ad_failed"] = "No se ha podido reproducir el vídeo.",
    };
}
