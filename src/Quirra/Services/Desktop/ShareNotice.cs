using Quirra.Platform.Input;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services.Desktop;

/// <summary>
/// The short notice that tells the player where a shared picture was saved (or that it could not be).
/// It fades in, stays a few real seconds and fades out; a newer share takes its place. While it shows it
/// holds the back key, which puts it away at once and does nothing else.
/// </summary>
public sealed class ShareNotice : Component, IBackKeyHandler
{
    public const float FadeSeconds = 0.25f;

    public SceneObject Toast { get => field ?? throw new InvalidOperationException("ShareNotice has no Toast: its template wires it."); set; }
    public CanvasGroup Group { get => field ?? throw new InvalidOperationException("ShareNotice has no Group: its template wires it."); set; }
    public Text Text { get => field ?? throw new InvalidOperationException("ShareNotice has no Text: its template wires it."); set; }

    /// <summary>The mark of a saved picture, hidden when the picture could not be saved.</summary>
    public SceneObject? Tick { get; set; }

    /// <summary>Real seconds the notice stays fully visible.</summary>
    public float ShowSeconds { get; set; } = 4f;

    private int shownSerial;
    private Routine? showing;
    private Action? onFaded;

    /// <summary>The notice is on the screen and not yet fading away.</summary>
    public bool IsShowing => Toast.ActiveSelf && this.HoldsBackKey();

    /// <summary>The back key: the notice fades away now.</summary>
    public void OnBackKey() => FadeAway();

    protected internal override void OnCreate()
    {
        shownSerial = (World.Services.ShareSheet as PicturesShareSheet)?.Latest?.Serial ?? 0;
        Toast.SetActive(false);
    }

    protected internal override void OnUpdate()
    {
        if (World.Services.ShareSheet is PicturesShareSheet { Latest: { } latest } && latest.Serial != shownSerial)
        {
            shownSerial = latest.Serial;
            Show(latest);
        }
    }

    protected internal override void OnDisable() => this.ReleaseBackKey();

    private void Show(SavedPicture picture)
    {
        var texts = World.Services.Localization;
        Text.Value = picture.Path is null
            ? texts.ExpandLineBreaks(texts.GetText(ServiceTextKeys.ShareFailed))
            : texts.ExpandLineBreaks(texts.GetText(ServiceTextKeys.ShareSaved)).Replace("{0}", ShortPath(picture.Path), StringComparison.Ordinal);
        Tick?.SetActive(picture.Path is not null);

        Toast.SetActive(true);
        World.Tweens.CancelAll(Toast);
        Group.Alpha = 0f;
        World.Tweens.Fade(Group, 1f, FadeSeconds).SetUseRealTime();
        this.TakeBackKey();
        StopRoutine(showing);
        showing = StartRoutine(StayThenFade());
    }

    private IEnumerator<Wait> StayThenFade()
    {
        yield return Wait.RealSeconds(FadeSeconds + ShowSeconds);
        showing = null;
        FadeAway();
    }

    private void FadeAway()
    {
        StopRoutine(showing);
        showing = null;
        this.ReleaseBackKey();
        World.Tweens.CancelAll(Toast);
        World.Tweens.Fade(Group, 0f, FadeSeconds).SetUseRealTime().SetOnComplete(onFaded ??= Hide);
    }

    private void Hide() => Toast.SetActive(false);

    /// <summary>
    /// Where the picture went, as a player reads it: the folder and the one it is in, then the file's name
    /// on a line of its own ("Pictures/Quirra" and "Quirra 2026-12-24 15-00-35.png"), not the whole path.
    /// </summary>
    public static string ShortPath(string path)
    {
        var file = Path.GetFileName(path);
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder))
        {
            return file;
        }

        var inner = Path.GetFileName(folder);
        var outer = Path.GetFileName(Path.GetDirectoryName(folder));
        var place = string.IsNullOrEmpty(outer) ? inner : outer + Path.DirectorySeparatorChar + inner;
        return string.IsNullOrEmpty(place) ? file : place + "\n" + file;
    }
}
