using System.Numerics;
using Quirra.Model;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets.Screen;

namespace Quirra.Backgrounds;

/// <summary>
/// The canvas behind everything: it shows one layered background, fitted to the safe area and refitted
/// whenever the window changes, and swaps it for another one layer by layer (in
/// DynamicBackgroundCanvas.Transition.cs). A swap asked for while another runs waits for it to finish.
/// </summary>
public sealed partial class DynamicBackgroundCanvas : Component
{
    /// <summary>The background shown first.</summary>
    public const int FirstBackground = 0;

    /// <summary>The scene object whose text the development swap writes the new id into.</summary>
    public const string ChangeTextName = "ChangeText";

    /// <summary>A carrier of <see cref="Background"/>.</summary>
    public Template BackgroundTemplate { get => field ?? throw new InvalidOperationException("DynamicBackgroundCanvas has no BackgroundTemplate: its template wires it."); set; }

    public Background? Current { get; private set; }

    /// <summary>A background has been created.</summary>
    public bool HasBackground { get; private set; }

    /// <summary>The background fading in during a swap.</summary>
    public Background? Target { get; private set; }

    /// <summary>A swap is running.</summary>
    public bool InTransition { get; private set; }

    /// <summary>The screen size in world units.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The player's model, whose background catalogue the canvas swaps through.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>Creates background <paramref name="id"/> as a child of the canvas, its layers at opacity <paramref name="alpha"/>.</summary>
    public Background CreateBackground(int id, float alpha)
    {
        var obj = World.Instantiate(BackgroundTemplate, SceneObject);
        var background = obj.GetComponent<Background>()!;
        background.Initialize(id, ScreenSize, alpha);
        return background;
    }

    /// <summary>
    /// Shows background <paramref name="id"/>: at once when none is shown yet, otherwise through a swap,
    /// after any swap already running.
    /// </summary>
    public IEnumerator<Wait> SwapBackground(int id)
    {
        while (InTransition)
        {
            yield return Wait.NextFrame;
        }

        if (!HasBackground)
        {
            Current = CreateBackground(id, 1f);
            HasBackground = true;
        }
        else
        {
            StartTransition(CreateBackground(id, 0f));
        }
    }

    /// <summary>Destroys every child of the canvas.</summary>
    public void Clean()
    {
        foreach (var child in SceneObject.Children)
        {
            World.Destroy(child);
        }
    }

    /// <summary>The window changed: everything is fitted to the new safe area.</summary>
    public void OnResolutionChanged()
    {
        ScreenSize = ResolutionController.GetSafeScreenSizeGameUnits(World);
        RefreshTransform();
    }

    /// <summary>A screen was shown; the background carries on as it is.</summary>
    public void OnSceneChanged()
    {
    }

    /// <summary>Fits the current background and the one fading in (if any) to <see cref="ScreenSize"/>.</summary>
    public void RefreshTransform()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.SizeDelta = ScreenSize;
        }

        Current?.UpdateSize(ScreenSize);
        Target?.UpdateSize(ScreenSize);
    }

    /// <summary>
    /// A development aid: swaps to the next background of the catalogue, and names it in the text of
    /// <see cref="ChangeTextName"/> when the scene has one.
    /// </summary>
    public void SwapToNextBackground()
    {
        var next = ((Current?.GetId() ?? FirstBackground) + 1) % Player.Backgrounds.GetCount();
        StartRoutine(SwapBackground(next));
        var label = FindByName(World, ChangeTextName)?.GetComponent<Text>();
        if (label is not null)
        {
            label.Value = next.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected internal override void OnStart()
    {
        HasBackground = false;
        ScreenSize = ResolutionController.GetSafeScreenSizeGameUnits(World);
        var rect = GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.SizeDelta = ScreenSize;
        }

        Clean();
        StartRoutine(SwapBackground(FirstBackground));
    }

    private static SceneObject? FindByName(World world, string name)
    {
        foreach (var root in world.Roots)
        {
            var found = FindByName(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (!obj.IsAlive || obj.IsDestroyPending)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Children)
        {
            var found = FindByName(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
