using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services.Desktop;

/// <summary>
/// The short notice that tells the player where a shared picture was saved (or that it could not be).
/// It fades in, stays a few real seconds and fades out; a newer share takes its place.
/// </summary>
public sealed class ShareNotice : Component
{
    public const float FadeSeconds = 0.25f;

    public SceneObject toast = null!;
    public CanvasGroup group = null!;
    public Text text = null!;

    /// <summary>Real seconds the notice stays fully visible.</summary>
    public float showSeconds = 4f;

    private int shownSerial;

    protected internal override void OnCreate()
    {
        shownSerial = (World.Services.ShareSheet as PicturesShareSheet)?.Latest?.Serial ?? 0;
        toast.SetActive(false);
    }

    protected internal override void OnUpdate()
    {
        if (World.Services.ShareSheet is PicturesShareSheet { Latest: { } latest } && latest.Serial != shownSerial)
        {
            shownSerial = latest.Serial;
            Show(latest);
        }
    }

    private void Show(SavedPicture picture)
    {
        var texts = World.Services.Localization;
        text.Value = picture.Path is null
            ? texts.ExpandLineBreaks(texts.GetText(ServiceTextKeys.ShareFailed))
            : texts.ExpandLineBreaks(texts.GetText(ServiceTextKeys.ShareSaved)).Replace("{0}", picture.Path, StringComparison.Ordinal);

        toast.SetActive(true);
        World.Tweens.CancelAll(toast);
        group.Alpha = 0f;
        World.Tweens.Fade(group, 1f, FadeSeconds).SetUseRealTime();
        World.Tweens.Fade(group, 0f, FadeSeconds).SetDelay(FadeSeconds + showSeconds).SetUseRealTime().SetOnComplete(Hide);
    }

    private void Hide() => toast.SetActive(false);
}
