using System.Numerics;
using Quirra.Platform.UI;

namespace Quirra.Tests.Platform.Rendering;

/// <summary>
/// The soft back of the list: the leading run of commands from soft world-space canvases, which a host may
/// draw small. Only a run at the very front can be drawn apart without changing what lies over what.
/// </summary>
public class SoftBackRunTests
{
    [Fact]
    public void Only_the_soft_canvases_at_the_front_make_the_soft_back_and_the_sharpest_sets_its_height()
    {
        var scene = new DrawTestScene();
        var far = scene.AddWorldCanvas("far", Vector3.Zero, new Vector2(4f, 4f), sortingOrder: -10);
        far.SoftHeight = 200;
        scene.AddImage("far layer", far.SceneObject, new Vector2(4f, 4f));
        var veil = scene.AddWorldCanvas("veil", Vector3.Zero, new Vector2(4f, 4f), sortingOrder: -9);
        veil.SoftHeight = 300;
        scene.AddImage("veil picture", veil.SceneObject, new Vector2(4f, 4f));
        scene.AddSprite("bubble", Vector3.Zero, sortingOrder: 0);

        // Soft, but over a sprite: drawn apart it would end up under the bubble.
        var front = scene.AddWorldCanvas("front", Vector3.Zero, new Vector2(4f, 4f), sortingOrder: 5);
        front.SoftHeight = 100;
        scene.AddImage("front glow", front.SceneObject, new Vector2(4f, 4f));

        var commands = scene.Draw();
        Assert.Equal(["far layer", "veil picture", "bubble", "front glow"], DrawTestScene.Names(commands));
        Assert.Equal(2, scene.List.SoftBackCount);
        Assert.Equal(300, scene.List.SoftHeight);
    }

    [Fact]
    public void A_sharp_or_clipped_canvas_ends_the_soft_back_and_a_list_without_one_has_none()
    {
        var scene = new DrawTestScene();
        var far = scene.AddWorldCanvas("far", Vector3.Zero, new Vector2(4f, 4f), sortingOrder: -10);
        far.SoftHeight = 200;
        scene.AddImage("far layer", far.SceneObject, new Vector2(4f, 4f));
        var masked = scene.AddWorldCanvas("masked", Vector3.Zero, new Vector2(4f, 4f), sortingOrder: -9);
        masked.SoftHeight = 200;
        var window = scene.AddElement("window", masked.SceneObject, new Vector2(2f, 2f));
        window.SceneObject.AddComponent<RectMask>();
        scene.AddImage("masked layer", window.SceneObject, new Vector2(4f, 4f));
        var after = scene.AddWorldCanvas("after", Vector3.Zero, new Vector2(4f, 4f), sortingOrder: -8);
        after.SoftHeight = 200;
        scene.AddImage("after layer", after.SceneObject, new Vector2(4f, 4f));

        scene.Draw();
        Assert.Equal(1, scene.List.SoftBackCount);

        // A frame with nothing soft at the front: the list says so, whatever the frame before said.
        far.SceneObject.SetActive(false);
        masked.SceneObject.SetActive(false);
        after.SoftHeight = 0;
        scene.Draw();
        Assert.Equal((0, 0), (scene.List.SoftBackCount, scene.List.SoftHeight));
    }
}
