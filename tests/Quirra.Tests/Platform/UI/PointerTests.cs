/*
 * Checks who receives a pointer press: a button, another interface element, or a tappable collider
 * in the world behind them. The constructor puts one bubble at the screen's centre, where
 * AddButton places buttons on the overlay, and another lower down, clear of them. A test sends
 * pointer events through the host, runs frames, then compares click and tap counts. Clicks and
 * taps are often read together because a press that the interface takes must not reach the world
 * as well.
 */
using System.Numerics;
using Quirra.Platform.Input;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Platform.Rendering;

namespace Quirra.Tests.Platform.UI;

public class PointerTests
{
    /// <summary>
    /// Middle lies under the default 100 by 100 button, which covers 220 to 320 across and 430 to
    /// 530 up; Elsewhere is well below it.
    /// </summary>
    private static readonly Vector2 Middle = new(270f, 480f);
    private static readonly Vector2 Elsewhere = new(270f, 100f);

    private readonly DrawTestScene scene = new();
    private readonly Canvas canvas;
    private readonly TapCounter bubble;
    private readonly TapCounter lowBubble;

    public PointerTests()
    {
        canvas = scene.AddOverlay("canvas");
        bubble = AddBubble("bubble", Middle);
        lowBubble = AddBubble("low bubble", Elsewhere);
    }

    [Fact]
    public void A_button_over_a_bubble_is_clicked_on_release_and_the_bubble_gets_nothing()
    {
        var (button, clicks) = AddButton("button", canvas.SceneObject);

        scene.Host.PointerDown(Middle);
        scene.Host.RunFrame();
        // Going down marks the button as pressed but counts nothing; the click waits for the
        // release over it.
        Assert.Equal(0, clicks.Count);
        Assert.True(button.IsPressed);

        scene.Host.PointerUp(Middle);
        scene.Host.RunFrame();

        Assert.Equal(1, clicks.Count);
        Assert.Equal(0, bubble.Taps);
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Clicks_that_go_down_and_up_within_one_frame_each_click_the_button_once(int clicksInFrame)
    {
        var (button, clicks) = AddButton("button", canvas.SceneObject);
        // Queued presses and releases are handled one by one, so several clicks survive a single
        // frame instead of merging into one.
        for (var i = 0; i < clicksInFrame; i++)
        {
            scene.Host.ClickWithinNextFrame(Middle);
        }

        scene.Host.RunFrame();

        Assert.Equal(clicksInFrame, clicks.Count);
        Assert.Equal(0, bubble.Taps);
        Assert.False(button.IsPressed);
        // The frame still reports a press to code that polls the input, although the last queued
        // event was a release.
        Assert.True(scene.Host.World.Input.PointerPressed);
    }

    [Fact]
    public void Two_instant_taps_in_one_frame_reach_two_bubbles_each_where_it_went_down()
    {
        scene.Host.QueueWithinNextFrame(Middle, down: true);
        // This release at (470, 400) is over 200 pixels from the bubble, whose radius is 48, yet
        // the bubble gets its tap: the point of the press decides. A button differs, as it loses
        // its click when the release falls elsewhere.
        scene.Host.QueueWithinNextFrame(Elsewhere + new Vector2(200f, 300f), down: false);
        scene.Host.ClickWithinNextFrame(Elsewhere);

        scene.Host.RunFrame();

        Assert.Equal((1, 1), (bubble.Taps, lowBubble.Taps));
    }

    [Fact]
    public void A_queued_press_held_into_the_next_frame_clicks_on_its_release_there_and_not_before()
    {
        var (button, clicks) = AddButton("button", canvas.SceneObject);

        // No release is queued, so the button has to stay pressed across the frame boundary with
        // its click still pending.
        scene.Host.QueueWithinNextFrame(Middle, down: true);
        scene.Host.RunFrame();
        Assert.Equal(0, clicks.Count);
        Assert.True(button.IsPressed);

        scene.Host.QueueWithinNextFrame(Middle, down: false);
        scene.Host.RunFrame();
        Assert.Equal(1, clicks.Count);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_press_away_from_the_interface_reaches_the_bubble()
    {
        var (_, clicks) = AddButton("button", canvas.SceneObject);

        scene.Host.Tap(Elsewhere);
        scene.Host.RunFrames(2);

        Assert.Equal(1, lowBubble.Taps);
        Assert.Equal(0, clicks.Count);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_button_does_not_click_it()
    {
        var (button, clicks) = AddButton("button", canvas.SceneObject);

        scene.Host.PointerDown(Middle);
        // The release falls right on the low bubble, which still gets nothing because the press
        // began on the button. PressedButton going back to null shows that the press is dropped,
        // not left pending.
        scene.Host.PointerUp(Elsewhere);
        scene.Host.RunFrames(2);

        Assert.Equal(0, clicks.Count);
        Assert.Equal(0, lowBubble.Taps);
        Assert.Null(UiPointerLayer.For(scene.World).PressedButton);
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group not interactable")]
    public void A_button_that_cannot_be_clicked_looks_greyed_and_still_keeps_the_press_from_the_bubble(string how)
    {
        var (button, clicks) = AddButton("button", canvas.SceneObject);
        if (how == "button not interactable")
        {
            button.Interactable = false;
        }
        else
        {
            // The group sits on the canvas above the button, so the button has to take the state
            // from its parent, with the same grey and the same blocking as its own flag gives.
            canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        }

        scene.Host.Tap(Middle);
        scene.Host.RunFrames(2);

        Assert.Equal(0, clicks.Count);
        Assert.Equal(0, bubble.Taps);
        Assert.Equal(button.DisabledColor, Assert.Single(scene.Draw()).Color);
    }

    /// <summary>
    /// A button out of reach hears a tap let go over it as a refusal (a buy button whose price is too high
    /// answers it); one only greyed by its group does not, nor a press let go elsewhere, and none is clicked.
    /// </summary>
    [Theory]
    [InlineData("button not interactable", "released over it", 1)]
    [InlineData("button not interactable", "released elsewhere", 0)]
    [InlineData("group not interactable", "released over it", 0)]
    [InlineData("interactable", "released over it", 0)]
    public void A_tap_on_a_button_that_cannot_be_clicked_is_heard_as_a_refusal(string how, string release, int refusals)
    {
        var (button, clicks) = AddButton("button", canvas.SceneObject);
        var refused = 0;
        button.OnRefused.Add(() => refused++);
        if (how == "button not interactable")
        {
            button.Interactable = false;
        }
        else if (how == "group not interactable")
        {
            canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        }

        scene.Host.PointerDown(Middle);
        // A frame between press and release lets the press land on the button before the pointer
        // moves.
        scene.Host.RunFrame();
        scene.Host.PointerUp(release == "released over it" ? Middle : Elsewhere);
        scene.Host.RunFrames(2);

        Assert.Equal(refusals, refused);
        // The interactable row is the control: the same gesture ends in a click and no refusal.
        Assert.Equal(how == "interactable" ? 1 : 0, clicks.Count);
        Assert.Equal(0, bubble.Taps);
        Assert.Equal(0, lowBubble.Taps);
    }

    [Fact]
    public void A_held_button_takes_the_pressed_tint_only_while_the_pointer_stays_over_it()
    {
        var (button, clicks) = AddButton("button", canvas.SceneObject);
        var image = button.GetComponent<Image>()!;
        // A colour other than white shows that the tint multiplies the image's own colour and does
        // not replace it.
        image.Color = new ColorF(1f, 0.5f, 1f, 0.8f);

        Assert.Equal(image.Color, Assert.Single(scene.Draw()).Color);
        scene.Host.PointerDown(Middle);
        scene.Host.RunFrame();
        Assert.Equal(image.Color * button.PressedColor, Assert.Single(scene.Draw()).Color);

        // Leaving drops the tint but not the press: coming back restores the tint, and the release
        // over the button still clicks once.
        HoldAt(Elsewhere);
        Assert.Equal(image.Color, Assert.Single(scene.Draw()).Color);
        HoldAt(Middle);
        Assert.Equal(image.Color * button.PressedColor, Assert.Single(scene.Draw()).Color);

        scene.Host.PointerUp(Middle);
        scene.Host.RunFrame();
        Assert.Equal(image.Color, Assert.Single(scene.Draw()).Color);
        Assert.Equal(1, clicks.Count);
    }

    /// <summary>A frame in which the pointer stays down and moves to a point.</summary>
    private void HoldAt(Vector2 screenPoint)
    {
        // Steps the world directly, with no press or release sent through the host. The position
        // is set after BeginFrame and before Step, so that the step works with the new point.
        var input = scene.World.Input;
        input.BeginFrame();
        input.PointerPosition = screenPoint;
        scene.World.Step(1f / 60f, 1f / 60f);
        scene.World.EndFrame();
    }

    [Fact]
    public void Groups_that_do_not_block_raycasts_faded_out_groups_and_canvases_without_pointer_let_presses_through()
    {
        // Three covers lie over the bubble, and each lets presses through for a different reason.
        // If one of them took the press, the bubble would stay at 0 taps.
        var (open, openClicks) = AddButton("see-through", canvas.SceneObject);
        open.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var (faded, fadedClicks) = AddButton("faded", canvas.SceneObject);
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var indicators = scene.AddWorldCanvas("indicators", Vector3.Zero, new Vector2(10f, 10f));
        indicators.ReceivesPointer = false;
        // At 96 pixels a unit this image is 192 pixels wide and centred on Middle. An image made
        // this way takes presses, so it is the canvas's flag that lets them through.
        scene.AddImage("pop", indicators.SceneObject, new Vector2(2f, 2f));

        scene.Host.Tap(Middle);
        scene.Host.RunFrames(2);

        Assert.Equal(1, bubble.Taps);
        Assert.Equal((0, 0), (openClicks.Count, fadedClicks.Count));
    }

    [Fact]
    public void A_plain_raycast_target_image_takes_the_press_unless_it_opts_out()
    {
        var panel = scene.AddImage("panel", canvas.SceneObject, new Vector2(100f, 100f));

        scene.Host.Tap(Middle);
        scene.Host.RunFrames(2);
        Assert.Equal(0, bubble.Taps);

        panel.RaycastTarget = false;
        scene.Host.Tap(Middle);
        scene.Host.RunFrames(2);
        Assert.Equal(1, bubble.Taps);
    }

    [Fact]
    public void The_topmost_button_gets_the_click_the_last_drawn_one()
    {
        var topCanvas = scene.AddOverlay("top canvas", sortingOrder: 1);
        var (onTopCanvas, topClicks) = AddButton("on top canvas", topCanvas.SceneObject);
        var (first, firstClicks) = AddButton("first", canvas.SceneObject);
        var (_, secondClicks) = AddButton("second", canvas.SceneObject);

        // Sorting order beats sibling order, so the top canvas wins first. With its button
        // inactive, second wins over first as the later sibling, until first is moved to the end.
        // One click each shows that no tap reached two buttons.
        Tap();
        onTopCanvas.SceneObject.SetActive(false);
        Tap();
        first.SceneObject.SetAsLastSibling();
        Tap();

        Assert.Equal((1, 1, 1), (topClicks.Count, secondClicks.Count, firstClicks.Count));
    }

    [Fact]
    public void A_press_on_a_buttons_child_graphic_clicks_the_button()
    {
        var (button, clicks) = AddButton("button", canvas.SceneObject);
        // With the button's own image out of the way, the label is what the pointer hits.
        // ElementAt returns the label as the element hit and hands back its parent button through
        // target.
        button.GetComponent<Image>()!.RaycastTarget = false;
        var label = scene.AddElement("label", button.SceneObject, new Vector2(50f, 20f)).SceneObject.AddComponent<Text>();
        label.Value = "Play";

        var hit = UiPointerLayer.For(scene.World).ElementAt(Middle, out var target);
        Tap();

        Assert.Same(label.SceneObject, hit);
        Assert.Same(button, target);
        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void A_button_on_a_world_space_canvas_is_pressed_where_the_camera_shows_it()
    {
        var world = scene.AddWorldCanvas("world", new Vector3(1f, 1f, 0f), new Vector2(2f, 2f));
        var (_, clicks) = AddButton("button", world.SceneObject, new Vector2(1f, 1f));
        // The button spans 0.5 to 1.5 world units on both axes, so 1.4 hits it and 1.6 misses,
        // though 1.6 is still on the canvas, which runs from 0 to 2.
        var onScreen = scene.World.Camera.WorldToScreen(new Vector2(1.4f, 1.4f));

        scene.Host.Tap(onScreen);
        scene.Host.RunFrames(2);
        scene.Host.Tap(scene.World.Camera.WorldToScreen(new Vector2(1.6f, 1.6f)));
        scene.Host.RunFrames(2);

        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void Listeners_run_in_order_and_one_added_during_a_click_waits_for_the_next()
    {
        var (button, _) = AddButton("button", canvas.SceneObject);
        var log = new List<string>();
        button.OnClick.Add(() => log.Add("first"));
        // This listener adds another while the click is being delivered. If the newcomer ran in
        // the same round, log would hold a third entry.
        button.OnClick.Add(() =>
        {
            log.Add("second");
            button.OnClick.Add(() => log.Add("late"));
        });

        Tap();

        Assert.Equal(["first", "second"], log);
    }

    private void Tap()
    {
        scene.Host.Tap(Middle);
        scene.Host.RunFrames(2);
    }

    /// <summary>
    /// The size is in units of the parent canvas, so a world-space canvas needs one passed in: the
    /// default 100 would mean 100 world units there.
    /// </summary>
    private (Button Button, ClickCounter Clicks) AddButton(string name, SceneObject parent, Vector2? size = null)
    {
        var image = scene.AddImage(name, parent, size ?? new Vector2(100f, 100f));
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = new ClickCounter();
        button.OnClick.Add(clicks.Add);
        return (button, clicks);
    }

    /// <summary>
    /// A class, so the counter returned with the button is the same object the listener adds to,
    /// and later clicks show in it.
    /// </summary>
    private sealed class ClickCounter
    {
        public int Count { get; private set; }

        public void Add() => Count++;
    }

    /// <summary>
    /// Takes a screen point, as the taps do, and converts it so that the collider lies under that
    /// pixel. A radius of 0.5 world units is 48 pixels on screen.
    /// </summary>
    private TapCounter AddBubble(string name, Vector2 screenPoint)
    {
        var obj = scene.World.CreateObject(name);
        var world = scene.World.Camera.ScreenToWorld(screenPoint);
        obj.Transform.LocalPosition = new Vector3(world, 0f);
        obj.AddComponent<Collider>().Radius = 0.5f;
        return obj.AddComponent<TapCounter>();
    }

    private sealed class TapCounter : Component, ITapHandler
    {
        public int Taps { get; private set; }

        public void OnTap() => Taps++;
    }
}
