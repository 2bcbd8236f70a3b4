/*
 * Tells the tutorial in Spanish under the same numbered keys as the English table. A phase moved
 * or inserted in one language has to move in the other too, or players would read a text that
 * belongs to a different step.
 */
namespace Quirra.Content.Localization;

public static partial class TutorialTexts
{
    /// <summary>
    /// "Burbuja gemela" stands for the English "same bubble": tutorial_5 introduces the term and
    /// phases 6 and 7 rely on it, so change it in all three together. The amounts in tutorial_11
    /// repeat the English ones.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["tutorial"] = "Tutorial",
        ["tutorial_0"] = "¡Bienvenido a Quirra!\\nVamos a aprender a explotar burbujas.\\nToca para seguir.",
        ["tutorial_1"] = "Cada burbuja que explotes debe coincidir con la anterior en color o en forma.",
        ["tutorial_2"] = "Aquí abajo verás siempre la burbuja con la que coincidir.",
        ["tutorial_3"] = "Esta burbuja tiene el mismo color.\\n¡Explótala!",
        ["tutorial_4"] = "Ahora la misma forma en otro color.\\n¡Explótala!",
        ["tutorial_5"] = "Mismo color y misma forma: ¡una burbuja gemela!\\nDa más puntos. ¡Explótala!",
        ["tutorial_6"] = "Los objetos solo salen de burbujas gemelas. Esta solo comparte el color, así que su corazón se pierde.",
        ["tutorial_7"] = "Esta burbuja gemela lleva un corazón.\\n¡Explótala y gana una vida!",
        ["tutorial_8"] = "Estos son los objetos que puedes encontrar:",
        ["tutorial_9"] = "Esta no coincide ni en color ni en forma, así que cuesta un corazón. ¡Explótala y verás!",
        ["tutorial_10"] = "Si pierdes tu último corazón, la partida termina.",
        ["tutorial_11"] = "Las burbujas transparentes encajan con todo, ¡y valen 5 puntos y 5 monedas!",
        ["tutorial_12"] = "¡Eso es todo! Según juegues llegarán nuevos colores y formas.\\n¡Suerte!",
        ["tutorial_skip"] = "Saltar »",
    };
}
