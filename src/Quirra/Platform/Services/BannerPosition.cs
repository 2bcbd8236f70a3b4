namespace Quirra.Platform.Services;

/// <summary>Where the advertising service places its banner on the screen.</summary>
public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}
