/*
 * Flattens the six visibility flags of a SocialManager into a record, whose value equality lets a
 * test compare the whole overlay with a named state.
 */
using Quirra.Services.Social;

namespace Quirra.Tests.Services.Social;

/// <summary>Which of the overlay's parts are showing, to compare a state in one line.</summary>
internal sealed record SocialOverlayState(bool Loading, bool Indicator, bool Background, bool SigningIn, bool Posting, bool Failure)
{
    public static readonly SocialOverlayState Hidden = new(false, false, false, false, false, false);
    public static readonly SocialOverlayState SigningInState = new(true, true, true, true, false, false);

    /// <summary>
    /// Takes a snapshot, not a live view. The arguments are positional and all bool, so swapping
    /// two would still compile.
    /// </summary>
    public static SocialOverlayState Of(SocialManager front) => new(
        front.Loading.Value,
        front.Spinner.ActiveSelf,
        front.Dimming.SceneObject.ActiveSelf,
        front.SigningInText.ActiveSelf,
        front.PostingText.ActiveSelf,
        front.FailureText.ActiveSelf);
}
