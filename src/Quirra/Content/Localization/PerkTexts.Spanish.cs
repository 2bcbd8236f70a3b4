/*
 * Maps the same perk keys to Spanish, each with a name and a _Desc entry, for GameTexts to merge.
 */
namespace Quirra.Content.Localization;

public static partial class PerkTexts
{
    /// <summary>
    /// The keys stay in English, spaces and numbers included, because they are identifiers and not
    /// texts. The percentages, the 30 seconds and the minute are typed in and must agree with the
    /// English table. "Countdown Item 2" has a shorter name here, "Bomba Transparente", and leaves
    /// the countdown to its description.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["10 Coins"] = "Monedas 10%",
        ["10 Coins_Desc"] = "Al final de la partida ganas monedas extra por valor del 10% de tu puntuación.",
        ["20 Coins"] = "Monedas 20%",
        ["20 Coins_Desc"] = "Al final de la partida ganas monedas extra por valor del 20% de tu puntuación.",
        ["30 Coins"] = "Monedas 30%",
        ["30 Coins_Desc"] = "Al final de la partida ganas monedas extra por valor del 30% de tu puntuación.",
        ["50 Coins"] = "Monedas 50%",
        ["50 Coins_Desc"] = "Al final de la partida ganas monedas extra por valor de la mitad de tu puntuación.",
        ["Transparent Item"] = "Objetos Transparentes",
        ["Transparent Item_Desc"] = "Las burbujas transparentes también pueden llevar objetos.",
        ["Countdown Item 1"] = "Bomba de Cuenta Atrás",
        ["Countdown Item 1_Desc"] = "La primera vez que la pantalla se llena, llega una burbuja con una bomba para ayudarte.",
        ["Countdown Item 2"] = "Bomba Transparente",
        ["Countdown Item 2_Desc"] = "La bomba de la cuenta atrás llega en una burbuja transparente, que siempre encaja.",
        ["Better Start 1"] = "Buen Comienzo",
        ["Better Start 1_Desc"] = "Cada partida empieza 30 segundos más adelante.",
        ["Better Start 2"] = "Mejor Comienzo",
        ["Better Start 2_Desc"] = "Cada partida empieza un minuto entero más adelante.",
    };
}
