/*
 * Maps the same tip keys and the same label key to Spanish, for GameTexts to merge into the
 * Spanish table.
 */
using Quirra.Menu;

namespace Quirra.Content.Localization;

public static partial class MenuTexts
{
    /// <summary>
    /// The label key is shared with the English table but its value differs, "ES" here and "EN"
    /// there, so the button's text follows the table in use. Each tip must keep the number of its
    /// English counterpart, or a tip would change its subject with the language. The figures 15 and
    /// 5 are typed in here as well. Item and perk names repeat those of ItemTexts and PerkTexts,
    /// such as "Congelar" and "Buen Comienzo", and have to be kept in step with them by hand.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["Tip"] = "Consejo",
        [LanguageButton.LabelKey] = "ES",
        ["EssentialTip_0"] = "Explota una burbuja del mismo color o de la misma forma que la anterior. Si no coincide en nada, pierdes un corazón.",
        ["EssentialTip_1"] = "Mismo color y misma forma: es una burbuja gemela. Da más puntos y te regala el objeto que lleva.",
        ["EssentialTip_2"] = "Las burbujas transparentes encajan con todo y valen 5 puntos y 5 monedas.",
        ["EssentialTip_3"] = "Con más de 15 burbujas en pantalla empieza una cuenta atrás. Reduce el grupo antes de que acabe o perderás un corazón.",
        ["EssentialTip_4"] = "Gasta tus monedas en la tienda: los objetos mejorados salen más a menudo, duran más y son más potentes.",
        ["Tip_0"] = "Una bomba explota las burbujas más antiguas de la pantalla, y todos sus objetos son para ti.",
        ["Tip_1"] = "Congelar detiene todas las burbujas. Tómate tu tiempo y elige bien la siguiente.",
        ["Tip_2"] = "Tiempo Lento hace que las burbujas floten despacio, y así es más fácil mantener la cadena.",
        ["Tip_3"] = "Mientras dura la Inmunidad ninguna burbuja es incorrecta. ¡Explota tan rápido como puedas!",
        ["Tip_4"] = "El Multiplicador duplica tus puntos y tus monedas mientras dura.",
        ["Tip_5"] = "La Suerte Extra trae un puñado de burbujas con objetos justo donde la explotaste.",
        ["Tip_6"] = "Las mejoras de Buen Comienzo se saltan el principio lento de la partida.",
        ["Tip_7"] = "Las mejoras de monedas suman una parte de tu puntuación final a las monedas que ganas.",
        ["Tip_8"] = "Con las mejoras de Cuenta Atrás llega una burbuja bomba a ayudarte la primera vez que la pantalla se llena.",
        ["Tip_9"] = "Un icono que palpita indica que esa burbuja te daría su objeto si la explotaras ahora.",
    };
}
