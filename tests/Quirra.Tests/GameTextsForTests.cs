using System.Runtime.CompilerServices;
using Quirra.Content.Localization;
using Quirra.Platform.Hosting;

namespace Quirra.Tests;

/// <summary>Headless worlds in the tests speak the game's own texts unless a test hands in others.</summary>
internal static class GameTextsForTests
{
    [ModuleInitializer]
    internal static void UseGameTexts() => HeadlessOptions.DefaultLocalization = GameTexts.CreateLocalization;
}
