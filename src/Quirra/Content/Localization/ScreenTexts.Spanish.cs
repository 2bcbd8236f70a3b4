/*
 * Maps the same screen keys to Spanish, grouped by the same prefixes, for GameTexts to merge into
 * the Spanish table.
 */
namespace Quirra.Content.Localization;

public static partial class ScreenTexts
{
    /// <summary>
    /// Keys are matched one by one with the English table, so a new screen text needs an entry in
    /// both; Merge looks for duplicates within one language and does not compare the two. The {0}
    /// of results_relaxed_pace has to stay in the translation, or the percentage would not appear.
    /// "Salir" serves both pause_leave and leave_confirm, which remain separate keys because their
    /// English texts differ.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["gameover_title"] = "Fin de la partida",
        ["gameover_new_record"] = "¡Nuevo récord!",
        ["gameover_continue"] = "Continuar con un vídeo",
        ["gameover_share"] = "Compartir",
        ["gameover_leaderboard"] = "Clasificación",
        ["gameover_menu"] = "Menú",
        ["results_score"] = "Puntos",
        ["results_coins"] = "Monedas",
        ["results_total_pops"] = "Burbujas",
        ["results_pop_strike"] = "Mejor cadena",
        ["results_time_played"] = "Tiempo",
        ["results_record_badge"] = "¡NUEVO!",
        ["results_relaxed_pace"] = "Ritmo relajado ({0} %): sin récords",
        ["info_wrong_title"] = "¡Burbuja equivocada!",
        ["info_wrong_text"] = "Cada burbuja debe coincidir con la anterior\\nen el color o en la forma.",
        ["info_to_match"] = "La anterior",
        ["info_popped"] = "Tu burbuja",
        ["info_countdown_title"] = "¡Demasiadas burbujas!",
        ["info_countdown_text"] = "Quedaron más de 15 burbujas en pantalla\\nhasta que acabó la cuenta atrás.",
        ["info_offer"] = "Mira un vídeo corto y sigue jugando\\ncon un corazón y la pantalla despejada.",
        ["info_watch"] = "Ver vídeo",
        ["info_no_thanks"] = "No, gracias",
        ["info_ok"] = "Vale",
        ["pause_title"] = "Pausa",
        ["pause_records"] = "Esta partida (tu récord)",
        ["pause_resume"] = "Continuar",
        ["pause_leave"] = "Salir",
        ["leave_title"] = "¿Salir de la partida?",
        ["leave_text"] = "Esta partida no contará:\\nperderás sus puntos y monedas.",
        ["leave_confirm"] = "Salir",
        ["leave_stay"] = "Seguir jugando",
    };
}
