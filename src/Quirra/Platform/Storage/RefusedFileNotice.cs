using Quirra.Platform.Services;

namespace Quirra.Platform.Storage;

/// <summary>
/// Asks <see cref="WriteTargets"/> before a file is written and logs a refusal once: a file written at
/// every change would otherwise put the same error in the log again and again. A write allowed again
/// (the thing in the file's place was taken away) lets a later refusal be logged anew.
/// </summary>
public sealed class RefusedFileNotice
{
    private bool told;

    /// <summary>True when <paramref name="path"/> may be written; otherwise false, with one error the first time.</summary>
    /// <param name="consequence">What the game does instead, ending the logged line ("kept in memory for this run").</param>
    public bool MayWrite(string path, IDebugLog log, string consequence)
    {
        var refusal = WriteTargets.Refusal(path);
        if (refusal is null)
        {
            told = false;
            return true;
        }

        if (!told)
        {
            log.LogError($"{refusal}; {consequence}.");
            told = true;
        }

        return false;
    }
}
