using Quirra.Desktop.Audio;
using Quirra.Desktop.Diagnostics;
using Quirra.Desktop.Hosting;
using Quirra.Desktop.Rendering;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Desktop.Window;

/// <summary>What each frame of a window run works with, made once before the first; a run watching a replay has its watching.</summary>
internal readonly record struct FrameParts(
    World World,
    IDesktopSoundBackend Audio,
    FrameStats Stats,
    StatsOverlay Overlay,
    TextureCache Textures,
    DrawListRenderer Renderer,
    DrawListBuilder Builder,
    DrawList DrawList,
    StoreScreenshotRun StoreScreenshots,
    ReplayWatching? Watching);
