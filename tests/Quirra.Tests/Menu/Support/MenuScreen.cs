using System.Numerics;
using Quirra.Menu;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Widgets;

namespace Quirra.Tests.Menu.Support;

/// <summary>The main menu of a started application, with its parts found and the player's taps on them.</summary>
internal sealed class MenuScreen
{
    public MenuScreen(AppWorld app)
    {
        App = app;
        var world = app.Host.World;
        Root = world.FindWithTag("MainMenu")!;
        Bubble = world.FindObjectOfType<MainMenuBubble>()!;
        Title = world.FindObjectOfType<Title>()!;
        Tip = world.FindObjectOfType<Tip>()!;
        Hint = world.FindObjectOfType<MainMenuTapIcon>()!;
        world.FindObjectsOfType(Buttons);
        Language = Buttons.OfType<LanguageButton>().Single();
        Buttons.Remove(Language);
    }

    public AppWorld App { get; }

    public SceneObject Root { get; }

    public MainMenuBubble Bubble { get; }

    public Title Title { get; }

    public Tip Tip { get; }

    public MainMenuTapIcon Hint { get; }

    /// <summary>The row of menu buttons along the bottom.</summary>
    public List<MenuButton> Buttons { get; } = [];

    /// <summary>The language button in the top right corner, apart from the row.</summary>
    public LanguageButton Language { get; }

    public MenuButton Button(string name) => Buttons.Single(b => b.SceneObject.Name == name);

    public T Button<T>()
        where T : MenuButton => Buttons.OfType<T>().Single();

    /// <summary>The button's rectangle on the screen: left, bottom, right, top in pixels.</summary>
    public static Vector4 ScreenRect(Component element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Presses and releases over the middle of the element and runs the two frames it takes.</summary>
    public void Click(Component element)
    {
        var r = ScreenRect(element);
        App.Host.Tap(new Vector2((r.X + r.Z) * 0.5f, (r.Y + r.W) * 0.5f));
        App.Host.RunFrames(2);
    }

    public void TapBubble() => App.Host.TapAndRun(Bubble.SceneObject);
}
