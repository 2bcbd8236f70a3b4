using Quirra.Desktop.Cli;
using Quirra.Platform.Services;
using Quirra.Services.Desktop;

namespace Quirra.Desktop.Services;

/// <summary>
/// The desktop's stand-ins for the phone platforms' services: adverts as the command line or "ads.ini"
/// says, a local games profile (whose sign-in --social fail refuses), and the pictures-folder share sheet.
/// </summary>
public sealed record DesktopServices(LocalAdvertising Advertising, LocalGameServices Social, PicturesShareSheet ShareSheet)
{
    public static DesktopServices Create(DesktopOptions options, IDataFolders folders, IWallClock clock, IDebugLog log)
    {
        var mode = options.Ads ?? AdvertisingSettings.Load(folders.PersistentDataPath, log);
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
