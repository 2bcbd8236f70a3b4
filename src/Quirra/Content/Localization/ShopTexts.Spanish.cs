/*
 * Mirrors the English shop, records and credits table key for key in Spanish. Labels can differ in
 * length from their English twins, as "Hay más abajo" does from "More below", so a layout has to
 * suit both.
 */
namespace Quirra.Content.Localization;

public static partial class ShopTexts
{
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["shop_title"] = "Tienda",
        ["shop_items"] = "Objetos",
        ["shop_perks"] = "Ventajas",
        ["shop_level"] = "Nv.",
        ["shop_info_hint"] = "Haz clic para cerrar",
        ["shop_more_below"] = "Hay más abajo",
        ["stats_title"] = "Tus récords",
        ["stats_records"] = "Lo mejor en una partida",
        ["stats_totals"] = "Todas las partidas",
        ["stats_record_score"] = "Puntos",
        ["stats_record_pops"] = "Burbujas",
        ["stats_record_strike"] = "Cadena",
        ["stats_record_time"] = "Tiempo",
        ["stats_games"] = "Partidas jugadas",
        ["stats_total_time"] = "Tiempo jugado",
        ["stats_total_pops"] = "Burbujas explotadas",
        ["stats_share"] = "Compartir",
        ["credits_title"] = "Créditos",
        ["credits_game"] = "Quirra\\nDiseño, programación, imágenes, sonidos y música\\nhechos para este juego por el equipo de Quirra.",
        ["credits_version"] = "Versión {0}",
        ["credits_uses"] = "Hecho con",
        ["credits_font"] = "Tipografía Comfortaa\\n© 2011 The Comfortaa Project Authors\\nSIL Open Font License 1.1",
        ["credits_raylib"] = "raylib\\n© Ramon Santamaria y colaboradores\\nLicencia zlib",
        ["credits_raylib_cs"] = "Raylib-cs\\n© Chris Dill y colaboradores\\nLicencia zlib",
        ["credits_dotnet"] = ".NET\\n© .NET Foundation y colaboradores\\nLicencia MIT",
    };
}
