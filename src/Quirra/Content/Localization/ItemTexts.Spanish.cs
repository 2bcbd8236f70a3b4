/*
 * Maps the same item keys as the English table to Spanish; only the values are translated, since
 * the keys are what the lookups use.
 */
namespace Quirra.Content.Localization;

public static partial class ItemTexts
{
    /// <summary>
    /// Two keys may share a text, as Bomb_Mult and Extra Luck_Mult do with "Burbujas"; only keys
    /// must be unique. The menu's Spanish tips call the items by these names, for example "Tiempo
    /// Lento" and "Suerte Extra", so a renamed item needs its tip changed too.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["Frequency"] = "Frecuencia",
        ["Time"] = "Tiempo",
        ["Heart"] = "Corazón",
        ["Heart_Desc"] = "Una vida más.",
        ["Bomb"] = "Bomba",
        ["Bomb_Desc"] = "Explota las burbujas más antiguas de la pantalla y recoge sus objetos.",
        ["Bomb_Mult"] = "Burbujas",
        ["Score Multiplier"] = "Multiplicador",
        ["Score Multiplier_Desc"] = "Los puntos y las monedas valen el doble durante un rato.",
        ["Score Multiplier_Mult"] = "Multiplicador",
        ["Slow Time"] = "Tiempo Lento",
        ["Slow Time_Desc"] = "Las burbujas flotan despacio y las nuevas tardan más en llegar.",
        ["Slow Time_Mult"] = "Lentitud",
        ["Freeze"] = "Congelar",
        ["Freeze_Desc"] = "Todas las burbujas se quedan quietas durante un rato.",
        ["Immunity"] = "Inmunidad",
        ["Immunity_Desc"] = "Ninguna burbuja de color es incorrecta durante un rato.",
        ["Extra Luck"] = "Suerte Extra",
        ["Extra Luck_Desc"] = "Aparecen burbujas con objetos donde la explotaste.",
        ["Extra Luck_Mult"] = "Burbujas",
    };
}
