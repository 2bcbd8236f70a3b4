using Quirra.Desktop.Cli;
using Quirra.Platform.Services;
using Quirra.Services.Desktop;

namespace Quirra.Desktop.Services;

/// <summary>
/// The desktop's stand-ins for the phone platforms' services: adverts as a replay played again, the command line or
/// "ads.ini" says, a local games profile (whose sign-in --social fail refuses), and the pictures-folder share sheet.
/// </summary>
public sealed record DesktopServices(LocalAdvertising Advertising, LocalGameServices Social, PicturesShareSheet ShareSheet)
{
    /// <param name="adverts">The adverts' mode a replay was played with, which a replay played again keeps whatever the settings say.</param>
    public static DesktopServices Create(DesktopOptions options, IDataFolders folders, IWallClock clock, IDebugLog log, AdvertisingMode? adverts = null)
    {
        var mode = adverts ?? options.Ads ?? AdvertisingSettings.Load(folders.PersistentDataPath, log);
        var advertising = new LocalAdvertising(mode);
        var login = Environment.UserName;
        var social = new LocalGameServices(folders.PersistentDataPath, clock, log, PlayerNames.PersonName(AccountName.FullName(login), login), options.SocialSignInFails)
        {
            ScorePostsFail = options.SocialPostFails,
        };
        var share = new PicturesShareSheet(PicturesFolder.Locate(), clock, log);
        log.Log($"Stand-in services: adverts {mode.ToString().ToLowerInvariant()}, sign-in {(options.SocialSignInFails ? "refused" : "accepted")}{(options.SocialPostFails ? ", score posts refused" : string.Empty)}, shared pictures to {share.Folder}.");
        return new DesktopServices(advertising, social, share);
    }
}
