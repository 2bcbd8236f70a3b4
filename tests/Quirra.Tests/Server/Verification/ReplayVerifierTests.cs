/*
 * Records a self-played game under a given advertising mode, encodes it and passes it to the
 * replay verifier, which must accept it and arrive at the recorded score.
 */
using Microsoft.Extensions.Options;
using Quirra.Platform.Replay;
using Quirra.Server;
using Quirra.Server.Verification;
using Quirra.Services.Desktop;
using Quirra.Tests.Server.Support;

namespace Quirra.Tests.Server.Verification;

public sealed class ReplayVerifierTests
{
    [Theory]
    [InlineData(AdvertisingMode.Never)]
    [InlineData(AdvertisingMode.Fail)]
    public void A_game_played_with_adverts_other_than_ready_is_checked_under_them(AdvertisingMode played)
    {
        var replay = SelfPlayedReplay.Record(seed: 7, played);
        var verifier = new ReplayVerifier(Options.Create(new ServerSettings()));

        var verdict = verifier.Verify(ReplayCodec.Encode(replay), TestContext.Current.CancellationToken);

        // The verdict's reason is the assertion message, so a refused replay explains itself in
        // the test output.
        Assert.True(verdict.Accepted, verdict.Reason);
        Assert.Equal(replay.Outcome.Score, verdict.Score);
    }
}
