using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Hud;
using Quirra.Content.Screens;
using Quirra.Content.Shop;
using Quirra.GameState;
using Quirra.Menu;
using Quirra.Menu.Settings;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets.PopUps;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Settings;

/// <summary>
/// The settings card the menu opens: a title, a close cross and a scrolling list of rows, each a label on
/// the left and its control on the right: a switch whose caption is the value (language, reduced motion,
/// fullscreen) or a "-" and "+" about the value (the music's and the effects' levels, the interface's size,
/// the pace). The card grows in over a light dimming, as the information card does, and keeps inside the
/// window whatever its size and the interface's scale.
/// </summary>
public static class SettingsTemplate
{
    public const string Name = "Settings";

    public static Template Create(SharedState assets, InterfaceArt ui, PlayerModel player, ILanguageChooser? languages = null) => new("settings", (world, parent) =>
    {
        var art = ShopArt.Shared;
        var root = ShopElements.Canvas(world, parent, Name);

        // The card fits the window and its rows scroll: it can grow with the interface's scale whole.
        root.GetComponent<CanvasFitScaler>()!.Adapts = true;
        var dim = ShopElements.Dim(world, root);

        var card = UiElements.Element(world, root, "SettingsCard", ShopElements.Centre, Vector2.Zero, SettingsLayout.CardSize);
        card.AddComponent(new PopUp { ShowSound = assets.PopUpSound });
        card.AddComponent(new CardFit { Size = SettingsLayout.CardSize });
        var face = UiElements.Stretched(world, card, "Face");
        face.AddComponent(new Image { Sprite = art.InfoCard });

        var settings = new SettingsController { Player = player, Languages = languages, Background = dim };
        var title = ScreenElements.TitlePlaque(world, face, ShopElements.Translate(world, SettingsTextKeys.Title), SettingsLayout.PlaqueSize, art.InfoPlaque, SettingsLayout.PlaqueTop);
        var close = ShopElements.PictureButton(
            world, face, "Close", art.Close, ShopElements.TopRight, ShopElements.TopRight, SettingsLayout.CloseOffset,
            new Vector2(SettingsLayout.CloseSize, SettingsLayout.CloseSize), assets);
        close.OnClick.Add(settings.OnCloseButton);

        var list = ScrollViewElements.Create(
            world, face, "Rows", SettingsLayout.ListTop, SettingsLayout.ListSide, SettingsLayout.ListBottom, art, ShopElements.Translate(world, ShopTextKeys.MoreBelow));
        var rows = list.content.SceneObject;
        // Each row and the note are placed by the card's layout, for the room the card has.
        var y = 0f;
        settings.LanguageText = Switch(world, Row(world, rows, "Language", SettingsTextKeys.Language, ref y), ui, assets, settings.OnLanguageButton);
        settings.MusicText = Stepper(world, Row(world, rows, "Music", SettingsTextKeys.Music, ref y), ui, assets, settings.OnMusicDown, settings.OnMusicUp);
        settings.SoundText = Stepper(world, Row(world, rows, "Effects", SettingsTextKeys.Effects, ref y), ui, assets, settings.OnSoundDown, settings.OnSoundUp);
        settings.ScaleText = Stepper(world, Row(world, rows, "InterfaceScale", SettingsTextKeys.InterfaceScale, ref y), ui, assets, settings.OnScaleDown, settings.OnScaleUp);
        settings.MotionText = Switch(world, Row(world, rows, "ReducedMotion", SettingsTextKeys.ReducedMotion, ref y), ui, assets, settings.OnMotionButton);
        settings.PaceText = Stepper(world, Row(world, rows, "Pace", SettingsTextKeys.Pace, ref y), ui, assets, settings.OnPaceDown, settings.OnPaceUp);
        Note(world, rows, ref y);
        var fullscreen = Row(world, rows, "Fullscreen", SettingsTextKeys.Fullscreen, ref y);
        settings.FullscreenText = Switch(world, fullscreen, ui, assets, settings.OnFullscreenButton);
        settings.FullscreenRow = fullscreen;

        // The controls' row (the keys and the gamepad's buttons) comes here, last, once they can be chosen.
        face.AddComponent(new SettingsCardLayout
        {
            Face = face.GetComponent<RectTransform>()!,
            Plaque = title.SceneObject.Parent!.GetComponent<RectTransform>()!,
            Title = title.RectTransform!,
            Rows = list.content,
        });

        // The keys start on the first row's switch; the list scrolls to the row they go to.
        var first = rows.FindChild("Language")?.GetComponentInChildren<Button>();
        root.AddComponent(new FocusScope { Main = first ?? close });
        root.AddComponent(settings);
        return root;
    });

    /// <summary>A row hanging from the list's top at <paramref name="y"/>: its label on the left; the control goes on its right.</summary>
    private static SceneObject Row(World world, SceneObject rows, string name, string labelKey, ref float y)
    {
        var row = UiElements.Element(
            world, rows, name, new Vector2(0f, 1f), Vector2.One, ShopElements.Top, new Vector2(0f, y - ((SettingsLayout.RowSpacing - SettingsLayout.RowHeight) * 0.5f)),
            new Vector2(0f, SettingsLayout.RowHeight));
        var label = UiElements.Element(
            world, row, "Label", Vector2.Zero, new Vector2(SettingsLayout.LabelShare, 1f), SettingsLayout.RowStart, new Vector2(SettingsLayout.LabelInset, 0f), new Vector2(-SettingsLayout.LabelInset, 0f));
        label.AddComponent(new Text
        {
            Value = ShopElements.Translate(world, labelKey),
            FontSize = SettingsLayout.RowFontSize,
            MinFontSize = SettingsLayout.RowFontSize * 0.45f,
            BestFit = true,
            Wrap = true,
            Alignment = TextAlign.Left,
            Color = ShopLayout.Ink,
            RaycastTarget = false,
        });
        y -= SettingsLayout.RowSpacing;
        return row;
    }

    /// <summary>A switch on the row's right: one button, its caption the value; answers the caption.</summary>
    private static Text Switch(World world, SceneObject row, InterfaceArt ui, SharedState assets, Action click)
    {
        var button = ShopElements.PillButton(
            world, row, "Switch", ui.WideButtonBlue, string.Empty, SettingsLayout.RowEnd, SettingsLayout.RowEnd, Vector2.Zero, SettingsLayout.SwitchSize,
            SettingsLayout.SwitchFontSize, assets, out var caption);
        button.OnClick.Add(click);
        return caption;
    }

    /// <summary>A "-", the value and a "+" on the row's right; answers the value's text.</summary>
    private static Text Stepper(World world, SceneObject row, InterfaceArt ui, SharedState assets, Action down, Action up)
    {
        var stepper = UiElements.Element(
            world, row, "Stepper", SettingsLayout.RowEnd, SettingsLayout.RowEnd, SettingsLayout.RowEnd, Vector2.Zero, new Vector2(SettingsLayout.StepperWidth, SettingsLayout.RowHeight));
        var minus = ShopElements.PillButton(
            world, stepper, "Down", ui.WideButtonOrange, "-", SettingsLayout.RowStart, SettingsLayout.RowStart, Vector2.Zero, SettingsLayout.StepButtonSize,
            SettingsLayout.StepFontSize, null, out _);
        minus.OnClick.Add(down);
        minus.OnClick.Add(() => ShopElements.Click(world, assets));
        var plus = ShopElements.PillButton(
            world, stepper, "Up", ui.WideButtonGreen, "+", SettingsLayout.RowEnd, SettingsLayout.RowEnd, Vector2.Zero, SettingsLayout.StepButtonSize,
            SettingsLayout.StepFontSize, null, out _);
        plus.OnClick.Add(up);
        plus.OnClick.Add(() => ShopElements.Click(world, assets));
        var valueWidth = SettingsLayout.StepperWidth - (2f * SettingsLayout.StepButtonSize.X);
        return ShopElements.Text(
            world, stepper, "Value", string.Empty, ShopElements.Centre, ShopElements.Centre, Vector2.Zero, new Vector2(valueWidth, SettingsLayout.RowHeight),
            SettingsLayout.ValueFontSize, ShopLayout.Ink, TextAlign.Center);
    }

    /// <summary>What a relaxed pace gives up, under the pace's row.</summary>
    private static void Note(World world, SceneObject rows, ref float y)
    {
        var note = UiElements.Element(
            world, rows, "PaceNote", new Vector2(0f, 1f), Vector2.One, ShopElements.Top, new Vector2(0f, y + ((SettingsLayout.RowSpacing - SettingsLayout.RowHeight) * 0.5f)),
            new Vector2(0f, SettingsLayout.NoteHeight));
        note.AddComponent(new Text
        {
            Value = ShopElements.Translate(world, SettingsTextKeys.PaceNote),
            FontSize = SettingsLayout.NoteFontSize,
            MinFontSize = SettingsLayout.NoteFontSize * 0.6f,
            BestFit = true,
            Wrap = true,
            BalanceLines = true,
            Alignment = TextAlign.Center,
            Color = ShopLayout.SoftInk,
            RaycastTarget = false,
        });
        y -= SettingsLayout.NoteHeight;
    }
}
