namespace Quirra.Services.Advertising;

/// <summary>
/// The game identifiers the advertising network issued for this game, one per store build: account
/// configuration, kept in this one place.
/// </summary>
public static class AdvertisingGameIds
{
    public const string Android = "3518207";

    public const string Ios = "3518206";

    /// <summary>Where no advertising build exists.</summary>
    public const string None = "0";
}
