using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Platform.Input;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.View;

namespace Quirra.Platform.UI;

/// <summary>
/// The keyboard's (and a gamepad's) way about the interface: one button at a time has the focus, the arrows
/// move it to the nearest button in their direction, Tab and Shift+Tab (<see cref="GameKeys.Next"/>,
/// <see cref="GameKeys.Previous"/>) to the next or previous one in reading order, and Enter presses it as a
/// click would. An arrow goes to the button with the least distance along its direction plus twice the
/// distance across it, among those ahead within 45 degrees of it; up and down, when none is, among those at
/// least a quarter as far along it as across. Only
/// buttons beneath an open <see cref="FocusScope"/> that a click at them would reach take the focus:
/// active, drawn, interactable (not greyed), and not under anything else that takes presses there
/// (a card over the menu covers the menu). A row of a scrolling list that is out of its window takes it when
/// the list's window is uncovered there, and the list scrolls to show it.
/// </summary>
/// <remarks>
/// The focus follows the scopes: one that opens focuses its main button, one that closes gives the focus back
/// to where it was when it opened. A click with the pointer focuses what it clicked. Keys the focus used are
/// taken out of the frame's (<see cref="InputState.UseKeys"/>): an Enter that pressed a button is not also a
/// tap anywhere, an arrow that moved the focus does not also aim in the game. While nothing is focused Enter
/// is left to the screen (a tap anywhere). Everything here follows from the frames' input and the scene, so a
/// replay goes the same way; only the ring (<see cref="TryGetRing"/>) depends on the device last used.
/// There is one navigator per world, made with the world's first canvas.
/// </remarks>
public sealed class FocusNavigator : IKeyLayer
{
    /// <summary>How much a step across the direction counts against a candidate, beside one along it.</summary>
    public const float OffAxisWeight = 2f;

    private const GameKeys DirectionKeys = GameKeys.Up | GameKeys.Down | GameKeys.Left | GameKeys.Right;
    private const GameKeys FocusKeys = DirectionKeys | GameKeys.Next | GameKeys.Previous | GameKeys.Enter;

    private static readonly ConditionalWeakTable<World, FocusNavigator> Navigators = new();

    private readonly World world;
    private readonly List<FocusScope> scopes = new(8);
    private readonly List<FocusCandidate> candidates = new(64);
    private readonly List<int> readingOrder = new(64);
    private readonly FocusCandidateWalker walker;
    private readonly SceneDrawOrder order = new();
    private long opened;
    private Component? focused;

    private FocusNavigator(World world)
    {
        this.world = world;
        walker = new FocusCandidateWalker(candidates);
    }

    /// <summary>The world's navigator, made and registered with the world on first use.</summary>
    public static FocusNavigator For(World world) => Navigators.GetValue(world, Create);

    /// <summary>The focused button (or collider), if any; it may be out of reach for now (a card growing in).</summary>
    public Component? Focused => Usable(focused) ? focused : null;

    /// <summary>The scope the keys answer to: the one drawn highest, and among equals the one opened last.</summary>
    public FocusScope? TopScope => Top(cardsOnly: false);

    /// <summary>The topmost scope that covers what lies below it: only buttons beneath it take the focus.</summary>
    public FocusScope? TopCard => Top(cardsOnly: true);

    /// <summary>
    /// Where the focus ring goes, in screen pixels: around the focused button while the keyboard or a gamepad
    /// was used last and the button is within reach; false otherwise (the mouse hides the ring).
    /// </summary>
    public bool TryGetRing(out ScreenRect bounds)
    {
        bounds = default;
        var target = Focused;
        return target is not null && world.LastDevice != InputDevice.Pointer && InTopCard(target) && Reachable(Describe(target), out bounds);
    }

    /// <summary>Whether the keys could put the focus on this button (or collider) now.</summary>
    public bool CanFocus(Component target) => Usable(target) && InTopCard(target) && Reachable(Describe(target), out _);

    /// <summary>Puts the focus on a button (or a scope's collider), or on nothing.</summary>
    public void Focus(Component? target)
    {
        focused = target;
        ScrollToFocus();
    }

    /// <summary>The buttons the focus can reach now, in reading order (rows from the top, each from the left).</summary>
    public void ReachableTargets(List<Component> into)
    {
        into.Clear();
        Gather();
        SortReadingOrder();
        foreach (var i in readingOrder)
        {
            into.Add(candidates[i].Target);
        }
    }

    public void HandleKeys(InputState input)
    {
        if (focused is not null && !Usable(focused))
        {
            focused = FallBackTo(null);
        }

        var keys = input.KeysPressed & FocusKeys;
        if (keys == GameKeys.None)
        {
            return;
        }

        var top = TopScope;
        if (top is null)
        {
            return;
        }

        if (!top.Directions)
        {
            keys &= ~DirectionKeys;
            if (keys == GameKeys.None)
            {
                return;
            }
        }

        Gather();
        var index = IndexOf(focused);
        if ((keys & GameKeys.Enter) != 0)
        {
            if (index >= 0)
            {
                input.UseKeys(keys);
                Press(focused!);
                return;
            }

            if (focused is null)
            {
                // Nothing focused: Enter is the screen's own (a tap anywhere); other keys still move.
                keys &= ~GameKeys.Enter;
                if (keys == GameKeys.None)
                {
                    return;
                }
            }
            else
            {
                // What is focused is out of reach for now (its card still growing in, or greyed since):
                // Enter presses nothing, and the arrows go on from where it stands.
                input.UseKeys(keys);
                return;
            }
        }

        input.UseKeys(keys);
        if ((keys & DirectionKeys) != 0)
        {
            MoveBy(Direction(keys), index, top);
        }
        else
        {
            Step((keys & GameKeys.Next) != 0 ? 1 : -1, index, top);
        }
    }

    private FocusScope? LatestOpened()
    {
        FocusScope? latest = null;
        foreach (var scope in scopes)
        {
            if (latest is null || scope.opened > latest.opened)
            {
                latest = scope;
            }
        }

        return latest;
    }

    private FocusScope? Top(bool cardsOnly)
    {
        FocusScope? top = null;
        foreach (var scope in scopes)
        {
            if (Leaving(scope.SceneObject) || (cardsOnly && !scope.CoversBelow))
            {
                continue;
            }

            if (top is null || scope.depth > top.depth || (scope.depth == top.depth && scope.opened > top.opened))
            {
                top = scope;
            }
        }

        return top;
    }

    internal void Open(FocusScope scope)
    {
        scope.opened = ++opened;
        scope.depth = BackKey.DepthOf(scope);

        // A scope built inside this one opened first and took the focus: what was focused before it is this one's before too.
        // Nothing focused (an overlay without buttons stands open, such as the sign-in's): what was focused before it.
        var inner = focused is null ? null : ScopeOf(focused.SceneObject);
        scope.before = inner is not null && inner != scope && IsUnder(inner.SceneObject, scope.SceneObject) ? inner.before
            : focused ?? LatestOpened()?.before;
        scopes.Add(scope);
        focused = scope.Main;
    }

    internal void Close(FocusScope scope)
    {
        if (!scopes.Remove(scope))
        {
            return;
        }

        if (focused is null || !Usable(focused) || IsUnder(focused.SceneObject, scope.SceneObject))
        {
            focused = FallBack(scope);
        }
    }

    /// <summary>
    /// Where the focus goes when a scope holding it closes: where it was before the scope opened, or before the
    /// scopes around it opened (a card's side turned over and then the card closed), or the top scope's main button.
    /// </summary>
    private Component? FallBack(FocusScope closing)
    {
        if (Usable(closing.before))
        {
            return closing.before;
        }

        for (var o = closing.SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<FocusScope>() is { } outer && scopes.Contains(outer) && Usable(outer.before))
            {
                return outer.before;
            }
        }

        return FallBackTo(null);
    }

    /// <summary>A click with the pointer focuses the button it clicked, when a scope holds it.</summary>
    internal void Clicked(Button button)
    {
        if (ScopeOf(button.SceneObject) is not null)
        {
            focused = button;
        }
    }

    private static Vector2 Direction(GameKeys keys) =>
        (keys & GameKeys.Up) != 0 ? new Vector2(0f, 1f)
        : (keys & GameKeys.Down) != 0 ? new Vector2(0f, -1f)
        : (keys & GameKeys.Left) != 0 ? new Vector2(-1f, 0f)
        : new Vector2(1f, 0f);

    private static Vector2 Centre(in ScreenRect r) => new(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f));

    private static bool IsUnder(SceneObject? obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Upright screen bounds of a rectangle as drawn.</summary>
    internal static ScreenRect Bounds(in ScreenRect rect, in Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), toScreen);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), toScreen);
        var c = Vector2.Transform(new Vector2(rect.X, rect.YMax), toScreen);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.Y), toScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The nearest open scope above an object, or none.</summary>
    private FocusScope? ScopeOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.IsDestroyPending)
            {
                return null;
            }

            var scope = o.GetComponent<FocusScope>();
            if (scope is not null && scopes.Contains(scope))
            {
                return Leaving(scope.SceneObject) ? null : scope;
            }
        }

        return null;
    }

    private bool InTopCard(Component target)
    {
        var card = TopCard;
        if (target is Collider)
        {
            return card is null || IsUnder(target.SceneObject, card.SceneObject) || card.Main == target;
        }

        return ScopeOf(target.SceneObject) is { } scope && InCard(scope, card);
    }

    /// <summary>Whether a scope is the topmost card or lies within it.</summary>
    private static bool InCard(FocusScope scope, FocusScope? card) => card is null || IsUnder(scope.SceneObject, card.SceneObject);

    /// <summary>Whether the object or one above it is to leave the scene at the end of the frame.</summary>
    private static bool Leaving(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.IsDestroyPending)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Alive, active and held by an open scope (as a button beneath it, or as its collider).</summary>
    private bool Usable(Component? target)
    {
        if (target is null || !Component.Exists(target) || !target.IsActiveAndEnabled || Leaving(target.SceneObject))
        {
            return false;
        }

        if (target is Collider)
        {
            foreach (var scope in scopes)
            {
                if (scope.Main == target && !Leaving(scope.SceneObject))
                {
                    return true;
                }
            }

            return false;
        }

        return ScopeOf(target.SceneObject) is not null;
    }

    /// <summary>Where the focus goes when what held it went away: where it was before, or the top scope's main button.</summary>
    private Component? FallBackTo(Component? before)
    {
        if (Usable(before))
        {
            return before;
        }

        var top = TopScope;
        return top is not null && Usable(top.Main) ? top.Main : null;
    }

    /// <summary>The scope's main button when within reach, else the first in reading order.</summary>
    private Component? FirstChoice(FocusScope top)
    {
        var main = IndexOf(top.Main);
        if (main >= 0)
        {
            return top.Main;
        }

        SortReadingOrder();
        return readingOrder.Count > 0 ? candidates[readingOrder[0]].Target : null;
    }

    private void MoveBy(Vector2 direction, int index, FocusScope top)
    {
        if (focused is null)
        {
            Focus(FirstChoice(top));
            return;
        }

        // From the focused button, or from where it stands while it is out of reach.
        var origin = Centre(index >= 0 ? candidates[index].Bounds : Describe(focused).Bounds);
        // Those within 45 degrees of the direction come first. The screens stand upright, their rows read
        // across: a step up or down may go wider (at least a quarter as far along as across) when nothing
        // lies within 45 degrees, a step along a row never leaves it for what lies above or below.
        var best = -1;
        var bestScore = float.MaxValue;
        var bestInCone = false;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (i == index)
            {
                continue;
            }

            var offset = Centre(candidates[i].Bounds) - origin;
            var along = Vector2.Dot(offset, direction);
            if (along < 1f)
            {
                continue;
            }

            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            if (along * (direction.Y != 0f ? 4f : 1f) < across)
            {
                continue;
            }

            var score = along + (OffAxisWeight * across);
            var inCone = along >= across;
            if ((inCone && !bestInCone) || (inCone == bestInCone && score < bestScore))
            {
                best = i;
                bestScore = score;
                bestInCone = inCone;
            }
        }

        if (best >= 0)
        {
            Focus(candidates[best].Target);
        }
    }

    /// <summary>
    /// One step along the reading order, round from the last to the first. A scope without a main button has
    /// a place for nothing before its first, where Enter is the screen's own again.
    /// </summary>
    private void Step(int by, int index, FocusScope top)
    {
        SortReadingOrder();
        var withNothing = top.Main is null ? 1 : 0;
        var count = readingOrder.Count + withNothing;
        if (count == 0)
        {
            return;
        }

        int at;
        if (index >= 0)
        {
            at = readingOrder.IndexOf(index) + withNothing;
        }
        else
        {
            at = withNothing == 1 ? 0 : (by > 0 ? -1 : count);
        }

        var next = (((at + by) % count) + count) % count;
        Focus(next < withNothing ? null : candidates[readingOrder[next - withNothing]].Target);
    }

    private void Press(Component target)
    {
        if (target is Button button)
        {
            if (button.IsActiveAndEnabled && button.IsInteractableInHierarchy)
            {
                button.Click();
            }
        }
        else if (target is Collider collider)
        {
            world.Tap(collider);
        }
    }

    private void ScrollToFocus()
    {
        if (focused is Button button && Usable(button) && ListOf(button.SceneObject) is { } list
            && button.GetComponent<RectTransform>() is { } rect)
        {
            // The whole entry of the list the button is on (an item's panel) when it fits, then the button itself.
            for (var o = button.SceneObject; o.Parent is not null; o = o.Parent)
            {
                if (o.Parent == list.content.SceneObject)
                {
                    // The first entry brings the list back to its very top, the margin above it too.
                    if (o.SiblingIndex == 0)
                    {
                        list.ScrollTo(0f);
                    }
                    else if (o.GetComponent<RectTransform>() is { } entry)
                    {
                        list.ScrollIntoView(entry);
                    }

                    break;
                }
            }

            list.ScrollIntoView(rect);
        }
    }

    private int IndexOf(Component? target)
    {
        if (target is null)
        {
            return -1;
        }

        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i].Target == target)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Every button (and scope collider) the focus can reach now, unordered.</summary>
    private void Gather()
    {
        candidates.Clear();
        order.Collect(world, includeSprites: false);
        foreach (var entry in order.WorldLayer)
        {
            Walk((Canvas)entry.Target);
        }

        foreach (var entry in order.Overlays)
        {
            Walk((Canvas)entry.Target);
        }

        var card = TopCard;
        var write = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (ScopeOf(c.Target.SceneObject) is { } scope && InCard(scope, card) && Reachable(c, out _))
            {
                candidates[write++] = c;
            }
        }

        candidates.RemoveRange(write, candidates.Count - write);
        foreach (var scope in scopes)
        {
            if (scope.Main is Collider collider && collider.IsActiveAndEnabled && IndexOf(collider) < 0 && InCard(scope, card))
            {
                var candidate = Describe(collider);
                if (Reachable(candidate, out _))
                {
                    candidates.Add(candidate);
                }
            }
        }
    }

    private void Walk(Canvas canvas)
    {
        if (canvas.ReceivesPointer)
        {
            walker.Collect(canvas);
        }
    }

    private FocusCandidate Describe(Component target)
    {
        if (target is Collider collider)
        {
            var camera = world.Camera;
            var p = collider.Transform.Position;
            var centre = camera.WorldToScreen(new Vector2(p.X, p.Y));
            var scale = collider.Transform.WorldScale;
            var radius = collider.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * camera.PixelsPerUnit;
            return new FocusCandidate(collider, new ScreenRect(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f), null);
        }

        UiLayout.FrameOf(target.SceneObject, out var rect, out var m);
        return new FocusCandidate(target, Bounds(rect, m * UiLayout.CanvasWorldToScreen(target.SceneObject)), ListOf(target.SceneObject));
    }

    /// <summary>
    /// Whether a click at the candidate would reach it: at its middle, or for a row of a list, at its middle
    /// brought into the list's window, where the list must be what a click reaches.
    /// </summary>
    private bool Reachable(in FocusCandidate candidate, out ScreenRect bounds)
    {
        bounds = candidate.Bounds;
        if (bounds.Width <= 0f || bounds.Height <= 0f)
        {
            return false;
        }

        var point = Centre(bounds);
        if (candidate.List is { } list)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            list.viewport.GetScreenCorners(corners);
            var view = Bounds(new ScreenRect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y), Matrix3x2.Identity);
            if (view.Width <= 0f || view.Height <= 0f)
            {
                return false;
            }

            point = Vector2.Clamp(point, new Vector2(view.X, view.Y), new Vector2(view.XMax, view.YMax));
        }

        var screen = world.Screen;
        if (point.X < 0f || point.Y < 0f || point.X > screen.Width || point.Y > screen.Height)
        {
            return false;
        }

        var ui = UiPointerLayer.For(world);
        var hit = ui.ElementAt(point, out var button);
        if (candidate.Target is Collider collider)
        {
            return hit is null && world.TopmostColliderAt(world.Camera.ScreenToWorld(point)) == collider;
        }

        return button == candidate.Target || (candidate.List is { } scroll && IsUnder(hit, scroll.SceneObject));
    }

    private static ScrollRect? ListOf(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            var list = o.GetComponent<ScrollRect>();
            if (list is not null && list.IsActiveAndEnabled)
            {
                return list;
            }
        }

        return null;
    }

    /// <summary>The candidates' indexes in reading order: rows from the top (middles within half a height), each from the left.</summary>
    private void SortReadingOrder()
    {
        readingOrder.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            readingOrder.Add(i);
        }

        // Few buttons stand on a screen: an insertion sort, by height and then from the left.
        for (var i = 1; i < readingOrder.Count; i++)
        {
            var v = readingOrder[i];
            var j = i - 1;
            while (j >= 0 && Before(v, readingOrder[j], rows: false))
            {
                readingOrder[j + 1] = readingOrder[j];
                j--;
            }

            readingOrder[j + 1] = v;
        }

        var start = 0;
        while (start < readingOrder.Count)
        {
            var end = start + 1;
            while (end < readingOrder.Count && SameRow(readingOrder[start], readingOrder[end]))
            {
                end++;
            }

            for (var i = start + 1; i < end; i++)
            {
                var v = readingOrder[i];
                var j = i - 1;
                while (j >= start && Before(v, readingOrder[j], rows: true))
                {
                    readingOrder[j + 1] = readingOrder[j];
                    j--;
                }

                readingOrder[j + 1] = v;
            }

            start = end;
        }
    }

    private bool Before(int a, int b, bool rows)
    {
        var ca = Centre(candidates[a].Bounds);
        var cb = Centre(candidates[b].Bounds);
        if (!rows && ca.Y != cb.Y)
        {
            return ca.Y > cb.Y;
        }

        return ca.X < cb.X;
    }

    private bool SameRow(int a, int b)
    {
        var ra = candidates[a].Bounds;
        var rb = candidates[b].Bounds;
        return MathF.Abs(Centre(ra).Y - Centre(rb).Y) <= MathF.Min(ra.Height, rb.Height) * 0.5f;
    }

    private static FocusNavigator Create(World world)
    {
        var navigator = new FocusNavigator(world);
        world.AddKeyLayer(navigator);
        return navigator;
    }
}

/// <summary>A button (or scope collider) the focus may take: its upright screen bounds and the list it scrolls in.</summary>
internal readonly record struct FocusCandidate(Component Target, ScreenRect Bounds, ScrollRect? List);

/// <summary>Collects a canvas's buttons that a click could press: drawn, interactable, under groups that take presses.</summary>
internal sealed class FocusCandidateWalker(List<FocusCandidate> into) : CanvasTreeWalker
{
    public void Collect(Canvas canvas) => Walk(canvas);

    protected override void Visit(SceneObject obj, in UiFrame frame)
    {
        if (!frame.Interactable || !frame.BlocksRaycasts)
        {
            return;
        }

        foreach (var c in obj.components)
        {
            if (c is Button button && button.IsActiveAndEnabled && button.Interactable)
            {
                into.Add(new FocusCandidate(button, FocusNavigator.Bounds(frame.Rect, frame.ToScreen), FindList(obj)));
            }
        }
    }

    private static ScrollRect? FindList(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            var list = o.GetComponent<ScrollRect>();
            if (list is not null && list.IsActiveAndEnabled)
            {
                return list;
            }
        }

        return null;
    }
}
