/*
 * Adds components to bare objects in a headless host and checks that the exception names the part
 * left unset.
 */
using Quirra.InGameUI.Hud;
using Quirra.InGameUI.PopUps;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;

namespace Quirra.Tests.Widgets;

public sealed class WiringTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameTime = 0.01f });

    /// <summary>
    /// Each row holds the object's name, a function adding the component, and the "Type.Member"
    /// text the message must contain.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, Component>, string> Unwired => new()
    {
        { "hearts without the lives", obj => obj.AddComponent<HeartContainer>(), "HeartContainer.Lives" },
        { "a covered card without its cover", obj => obj.AddComponent<CoveredContent>(), "CoveredContent.Cover" },
    };

    [Theory]
    [MemberData(nameof(Unwired))]
    public void A_part_the_template_never_set_is_named_when_first_needed(string what, Func<SceneObject, Component> add, string part)
    {
        // Adding and running share one lambda because either may be where the part is first
        // needed.
        var ex = Assert.Throws<InvalidOperationException>(() =>
        {
            add(host.World.CreateObject(what));
            host.RunFrame();
        });

        Assert.Contains(part, ex.Message);
    }
}
