/*
 * Builds the boards as a web page, serves its style sheet and hands out replays. PageAsync asks
 * the store for the week's rows and the all-time rows, and Board appends each list as a section to
 * one shared StringBuilder. Each row links to the replay route by submission id, where ReplayAsync
 * checks the submission's status again, since that address can be asked for without the page.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using Quirra.Server.Storage;

namespace Quirra.Server.Endpoints;

/// <summary>
/// The public page: both boards in plain HTML with one style sheet, every name escaped, each listed game's
/// replay to download. The page allows no script at all (its Content-Security-Policy), so even a name that
/// slipped past escaping could run nothing.
/// </summary>
public static class PublicPage
{
    /// <summary>
    /// Everything not listed is blocked, inline styles included, so styling has to stay in
    /// /site.css; a style attribute in the HTML would be ignored by the browser.
    /// </summary>
    private const string Policy = "default-src 'none'; style-src 'self'; img-src 'self'; base-uri 'none'; form-action 'none'; frame-ancestors 'none'";

    private const string Css = """
        body { font-family: sans-serif; margin: 2rem auto; max-width: 44rem; padding: 0 1rem; color: #223; background: #f4f6fb; }
        h1 { font-size: 1.6rem; }
        section { margin-bottom: 2rem; }
        table { border-collapse: collapse; width: 100%; background: #fff; }
        th, td { padding: .35rem .6rem; border-bottom: 1px solid #dde; text-align: left; }
        td.score, th.score, td.rank { text-align: right; font-variant-numeric: tabular-nums; }
        p.empty { color: #667; }
        """;

    public static void Map(WebApplication app)
    {
        app.MapGet("/", PageAsync);
        app.MapGet("/site.css", (HttpContext context) =>
        {
            context.Response.Headers.ContentSecurityPolicy = Policy;
            return Results.Text(Css, "text/css; charset=utf-8");
        });
        app.MapGet("/replays/{id}.qrp", ReplayAsync);
    }

    private static async Task<IResult> PageAsync(HttpContext context, BoardStore boards, TimeProvider clock, CancellationToken cancel)
    {
        var now = clock.GetUtcNow();
        var week = await boards.TopAsync(BoardEndpoints.WeekStart(now).ToUnixTimeSeconds(), BoardEndpoints.TopCount, cancel);
        // Zero is the Unix epoch in seconds, the same start the "all-time" board has in
        // BoardEndpoints.Since.
        var allTime = await boards.TopAsync(0, BoardEndpoints.TopCount, cancel);
        var html = new StringBuilder();
        // The blank last line of the literal is needed: a raw string drops the line break before
        // its closing quotes, and this keeps one so the first section starts on its own line.
        html.Append("""
            <!DOCTYPE html>
            <html lang="en">
            <head><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
            <title>Quirra boards</title><link rel="stylesheet" href="/site.css"></head>
            <body>
            <h1>Quirra boards</h1>
            <p>Every score here is the one the game produced when this server played the game's replay again.</p>

            """);
        Board(html, "week", "This week", week);
        Board(html, "all-time", "All time", allTime);
        html.Append("</body>\n</html>\n");
        context.Response.Headers.ContentSecurityPolicy = Policy;
        context.Response.Headers.XContentTypeOptions = "nosniff";
        return Results.Text(html.ToString(), "text/html; charset=utf-8");
    }

    /// <summary>
    /// The id and title go into the HTML unescaped, so pass only fixed text such as PageAsync's;
    /// text from players must be encoded as the names below are.
    /// </summary>
    private static void Board(StringBuilder html, string id, string title, List<BoardRow> rows)
    {
        var c = CultureInfo.InvariantCulture;
        html.Append(c, $"<section id=\"{id}\"><h2>{title}</h2>\n");
        // An empty board closes its own section before returning, since the closing tag at the end
        // is not reached.
        if (rows.Count == 0)
        {
            html.Append("<p class=\"empty\">No games yet.</p></section>\n");
            return;
        }

        html.Append("<table><thead><tr><th>#</th><th>Player</th><th class=\"score\">Score</th><th>Replay</th></tr></thead><tbody>\n");
        foreach (var row in rows)
        {
            // Names are chosen by players, so markup characters are encoded: "<b>" is written as
            // "&lt;b&gt;" and shows as text.
            html.Append(c, $"<tr><td class=\"rank\">{row.Rank}</td><td class=\"name\">{HtmlEncoder.Default.Encode(row.Name)}</td>");
            html.Append(c, $"<td class=\"score\">{row.Score}</td><td><a href=\"/replays/{UrlEncoder.Default.Encode(row.SubmissionId)}.qrp\" download>replay</a></td></tr>\n");
        }

        html.Append("</tbody></table></section>\n");
    }

    /// <summary>Only an accepted game's replay is handed out: a pending or refused one is nobody's to see.</summary>
    private static async Task<IResult> ReplayAsync(string id, SubmissionStore submissions, CancellationToken cancel)
    {
        // The status is tested first, so the replay's bytes are loaded only for an accepted game.
        // An unknown id, another status and missing bytes all end in the same 404.
        if (await submissions.FindAsync(id, cancel) is not { Status: SubmissionStatus.Accepted } found
            || await submissions.ReplayAsync(found.Id, cancel) is not { } replay)
        {
            return Results.NotFound();
        }

        return Results.File(replay, "application/octet-stream", $"quirra-{found.Id}.qrp");
    }
}
