/*
 * Loads the public page in headless Chromium and tests the DOM it builds, which shows how a
 * browser understood the markup and not just what the server sent. The test first registers a
 * player with a script tag for a name and waits until that player's game is accepted, so the row
 * exists before the page is opened. DumpDomAsync then runs the browser once and returns what it
 * prints.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using Quirra.Server.Endpoints;
using Quirra.Tests.Desktop;
using Quirra.Tests.Server.Support;

namespace Quirra.Tests.Server.Endpoints;

/// <summary>
/// The public page as a real browser reads it: headless Chromium from the system's packages (the CI script
/// installs it), with its profile and home in the test's own folder, on the server at the loopback address.
/// </summary>
public sealed class PublicPageBrowserTests
{
    [Fact]
    public async Task Chromium_shows_the_checked_score_and_a_name_with_markup_as_plain_text()
    {
        // The first of the two names found on the PATH is used; with neither, the test is skipped,
        // not failed.
        var browser = new[] { "chromium", "chromium-browser" }.FirstOrDefault(OnPath);
        Assert.SkipUnless(browser is not null, "needs headless Chromium (the CI script installs the chromium package)");
        await using var server = new ScoreServer();
        var url = server.Listen().ToString().TrimEnd('/');
        using var player = server.NewPlayer();
        var registered = await player.RegisterAsync("<script>alert(1)");
        Assert.True(registered.IsSuccessStatusCode, await registered.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
        var submitted = await player.SubmitAsync(SelfPlayedReplay.Bytes);
        Assert.True(submitted.IsSuccessStatusCode, await submitted.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
        var pending = await submitted.Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken);
        Assert.Equal("accepted", (await server.CheckedAsync(pending!.Id)).Status);
        using var folder = new TempFolder();

        var dom = await DumpDomAsync(browser!, url + "/", folder.Path);

        // Chromium writes a text node's angle brackets as entities, so this form proves the name
        // became text; taken as markup, it would be printed as a script element.
        Assert.Contains("<td class=\"name\">&lt;script&gt;alert(1)</td>", dom, StringComparison.Ordinal);
        Assert.Contains($"<td class=\"score\">{SelfPlayedReplay.Game.Outcome.Score}</td>", dom, StringComparison.Ordinal);
        // This covers the whole page, so it also fails if the page gains a script of its own.
        Assert.DoesNotContain("<script", dom, StringComparison.Ordinal);
    }

    private static async Task<string> DumpDomAsync(string browser, string url, string folder)
    {
        var start = new ProcessStartInfo(browser) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--headless", "--no-sandbox", "--disable-gpu", "--no-first-run", "--user-data-dir=" + Path.Combine(folder, "profile"), "--dump-dom", url })
        {
            start.ArgumentList.Add(arg);
        }

        // Whatever the browser writes beside its profile stays in the test's folder.
        start.Environment["HOME"] = folder;
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        using var process = Process.Start(start)!;
        // Both streams are read from before the wait, because a browser that fills an unread pipe
        // would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            // The child processes go too: while one holds the error pipe open, the read awaited in
            // the message below would not end.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("Chromium did not finish within a minute: " + await errors);
        }

        var dom = await output;
        Assert.True(dom.Length > 0, "Chromium printed no page: " + await errors);
        return dom;
    }

    /// <summary>
    /// Empty PATH entries are skipped, since combining one with the tool's name would look in the
    /// current directory.
    /// </summary>
    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
