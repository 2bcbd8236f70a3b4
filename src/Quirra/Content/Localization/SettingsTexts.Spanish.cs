/*
 * Gives the settings card its Spanish labels under the keys the English table uses, so switching
 * language changes only which map is read.
 */
namespace Quirra.Content.Localization;

public static partial class SettingsTexts
{
    /// <summary>
    /// The key language_name holds "Español" here, not a translation of "English". A label added to
    /// one table needs its twin in the other, as nothing in the initialiser compares them.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["settings_title"] = "Ajustes",
        ["settings_language"] = "Idioma",
        ["language_name"] = "Español",
        ["settings_music"] = "Música",
        ["settings_effects"] = "Efectos de sonido",
        ["settings_interface_scale"] = "Tamaño de la interfaz",
        ["settings_reduced_motion"] = "Menos movimiento",
        ["settings_pace"] = "Ritmo de juego",
        ["settings_pace_note"] = "Por debajo del 100 % la partida es relajada: gana monedas, pero no bate récords ni entra en la clasificación.",
        ["settings_fullscreen"] = "Pantalla completa",
        ["settings_on"] = "Sí",
        ["settings_off"] = "No",
    };
}
