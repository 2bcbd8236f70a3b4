/*
 * Passes whenever the test project compiles and the runner finds it.
 */
namespace Quirra.Tests.Platform;

public class SmokeTests
{
    [Fact]
    public void Builds() => Assert.True(true);
}
