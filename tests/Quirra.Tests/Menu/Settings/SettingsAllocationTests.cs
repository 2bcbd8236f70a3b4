/*
 * Proves that an open settings card costs no managed memory per frame. The card is opened with
 * stored preferences, two seconds pass so that its opening is over, and the allocation counter is
 * then compared around 120 further frames.
 */
using Quirra.Model;
using Quirra.Platform.Storage;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Menu.Settings;

/// <summary>The settings card lays itself out every frame; once it stands, those frames allocate nothing.</summary>
public sealed class SettingsAllocationTests
{
    [Theory]
    [InlineData(100, false)]
    [InlineData(200, true)]
    public void Steady_frames_with_the_settings_card_open_allocate_nothing(int scale, bool reducedMotion)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PreferenceKeys.InterfaceScale, scale);
        preferences.SetInt(PreferenceKeys.ReducedMotion, reducedMotion ? 1 : 0);
        using var app = new AppWorld(preferences: preferences);
        app.Host.Sounds.Recording = false;
        new SettingsCard(app).Open();
        app.Host.RunSeconds(2f);

        // The counter covers the current thread, so the frames have to run on this same thread to
        // be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        app.Host.RunFrames(120);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
