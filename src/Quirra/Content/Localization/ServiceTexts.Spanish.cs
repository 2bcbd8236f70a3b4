/*
 * Maps text keys to Spanish wording for signing in, achievements, rewarded adverts, the
 * leaderboard and saving a shared picture. A key is the only link between a text and the code that
 * asks for it, so renaming one here alone breaks the lookup, while its wording can change as long
 * as any {0} slot stays. The map is built once, when the class's static members are initialised,
 * and is exposed through a read-only interface.
 */
namespace Quirra.Content.Localization;

public static partial class ServiceTexts
{
    /// <summary>
    /// Entries are set through the indexer, so a key written twice raises no error: the later text
    /// replaces the earlier. The doubled backslash before n stores a backslash and an n, two
    /// characters, not a newline. The value of leaderboard_date_format is a date pattern rather
    /// than wording: MM gives the month, where mm would give minutes. TextKeys.Achievements yields
    /// the achievements' bare names without their _Desc partners.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["logging_google_play"] = "Iniciando sesión en tu\\nperfil de juegos...",
        ["logging_game_center"] = "Iniciando sesión en\\nGame Center...",
        ["failure_google_play"] = "No se ha podido conectar con tu perfil de juegos.\\nInténtalo de nuevo más tarde.",
        ["failure_game_center"] = "No se ha podido conectar con Game Center.\\nInténtalo de nuevo más tarde.",
        ["posting_score"] = "Publicando tu mejor puntuación...",

        ["quirra_beginner"] = "Principiante",
        ["quirra_beginner_Desc"] = "Explota 1.000 burbujas.",
        ["quirra_casual"] = "Explotador ocasional",
        ["quirra_casual_Desc"] = "Explota 2.500 burbujas.",
        ["quirra_amateur"] = "Aficionado entusiasta",
        ["quirra_amateur_Desc"] = "Explota 5.000 burbujas.",
        ["quirra_serious"] = "Explotador serio",
        ["quirra_serious_Desc"] = "Explota 10.000 burbujas.",
        ["quirra_leader"] = "Líder de las burbujas",
        ["quirra_leader_Desc"] = "Explota 50.000 burbujas.",
        ["quirra_boss"] = "Jefe de las burbujas",
        ["quirra_boss_Desc"] = "Explota 100.000 burbujas.",
        ["try_again"] = "Otra oportunidad",
        ["try_again_Desc"] = "Mira un anuncio hasta el final para seguir una partida.",
        ["live_to_the_limit"] = "Vivir al límite",
        ["live_to_the_limit_Desc"] = "Un secreto para los más valientes.",
        ["sharing_is_caring"] = "Compartir es vivir",
        ["sharing_is_caring_Desc"] = "Comparte una imagen de tu partida.",
        ["first_purchase"] = "Primera compra",
        ["first_purchase_Desc"] = "Compra tu primera mejora en la tienda.",
        ["compulsive_shopper"] = "Comprador compulsivo",
        ["compulsive_shopper_Desc"] = "Compra 20 mejoras en la tienda.",

        ["sponsor_title"] = "Mensaje del patrocinador",
        ["sponsor_message"] = "Quédate hasta el final para seguir\\njugando con una vida más.",
        ["sponsor_countdown"] = "Tu recompensa en {0}",
        ["sponsor_skip"] = "Saltar (sin recompensa)",
        ["banner_text"] = "Anuncio: espacio para patrocinadores",

        ["leaderboard_title"] = "Clasificación",
        ["leaderboard_player"] = "Perfil: {0}",
        ["leaderboard_empty"] = "Aún no hay puntuaciones.\\n¡Juega una partida y vuelve!",
        ["leaderboard_achievements"] = "Logros",
        ["leaderboard_no_achievements"] = "Aún no has desbloqueado ninguno.",
        ["leaderboard_close"] = "Cerrar",
        ["leaderboard_rank"] = "#",
        ["leaderboard_score"] = "Puntos",
        ["leaderboard_date"] = "Fecha",
        ["leaderboard_date_format"] = "dd/MM/yyyy",
        ["player_default_name"] = "Jugador",

        ["share_saved"] = "Imagen guardada en {0}",
        ["share_failed"] = "No se ha podido guardar la imagen.",
    };
}
