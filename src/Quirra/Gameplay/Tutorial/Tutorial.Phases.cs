using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Model;

namespace Quirra.Gameplay.Tutorial;

/// <summary>The script: what each phase shows and which bubble it places.</summary>
public sealed partial class Tutorial
{
    /// <summary>Where the tap hint stands: just under the bubble in the middle.</summary>
    public static readonly Vector2 TapIconPosition = new(0.086f, -0.8f);

    /// <summary>
    /// Puts the prepared phase on screen, once: the canvas reports every text that fades out, and only
    /// the first report after a phase was prepared counts.
    /// </summary>
    /// <remarks>
    /// The bubbles are worked out from the colour (C) and shape (S) popped last, read now: phase 3 keeps
    /// C and changes the shape, phase 4 keeps that shape and changes the colour, phase 5 is a same bubble,
    /// phase 6 keeps only the colour (so its heart is not collected), phase 7 is a same bubble whose heart
    /// is, and phase 9 is the game's first colour and shape, which differ from phase 7's in both, so it
    /// costs the life just won. The arithmetic assumes at least five colours and four shapes.
    /// </remarks>
    private void ApplyPreparedPhase()
    {
        if (applying)
        {
            return;
        }

        applying = true;
        var c = colorToMatch.Value;
        var s = shapeToMatch.Value;
        var canvas = Screen;
        switch (Phase)
        {
            case 1:
                ShowText("tutorial_1", TutorialTextPosition.Center);
                break;
            case 2:
                ShowText("tutorial_2", TutorialTextPosition.TopCenter);
                canvas?.ShowPointer(PointerTarget.LastBubble);
                break;
            case 3:
                ShowText("tutorial_3", TutorialTextPosition.TopCenter);
                canvas?.ShowPointer(PointerTarget.LastBubble);
                PlaceBubble(c, (s + 2) % 4, -1);
                break;
            case 4:
                ShowText("tutorial_4", TutorialTextPosition.TopCenter);
                canvas?.ShowPointer(PointerTarget.LastBubble);
                PlaceBubble((c + 2) % 5, s, -1);
                break;
            case 5:
                ShowText("tutorial_5", TutorialTextPosition.TopCenter);
                PlaceBubble(c, s, -1);
                break;
            case 6:
                ShowText("tutorial_6", TutorialTextPosition.TopCenter);
                PlaceBubble(c, (s + 1) % 4, DefaultCatalogues.Heart);
                break;
            case 7:
                ShowText("tutorial_7", TutorialTextPosition.TopCenter);
                canvas?.ShowPointer(PointerTarget.Hearts);
                PlaceBubble(c, s, DefaultCatalogues.Heart);
                break;
            case 8:
                ShowText("tutorial_8", TutorialTextPosition.TopCenter);
                canvas?.ShowItemDescriptions();
                break;
            case 9:
                ShowText("tutorial_9", TutorialTextPosition.TopCenter);
                canvas?.ShowPointer(PointerTarget.Hearts);
                PlaceBubble(spawner.GetAvailableColors()[0], spawner.GetAvailableShapes()[0], -1);
                break;
            case 10:
                ShowText("tutorial_10", TutorialTextPosition.Center);
                if (!IsFirstTime)
                {
                    canvas?.ShowSkipButton();
                }

                break;
            case 11:
                ShowText("tutorial_11", TutorialTextPosition.TopCenter);
                CurrentBubble = spawner.SpawnTransparentBubble(Vector2.Zero, Vector2.Zero);
                ShowTapIcon();
                break;
            case 12:
                ShowText("tutorial_12", TutorialTextPosition.Center);
                break;
            case 13:
                host.FinishTutorial();
                break;
        }

        IsPreparing = false;
    }

    private void ShowText(string key, TutorialTextPosition position)
    {
        var canvas = Screen;
        if (canvas is not null)
        {
            TextId = canvas.ShowTutorialText(Translate(key), position);
        }
    }

    /// <summary>A still bubble in the middle of the play area, with the tap hint under it.</summary>
    private void PlaceBubble(int colorId, int shapeId, int itemId) => Place(spawner.SpawnBubble(colorId, shapeId, 0f, 0f, itemId));

    private void PlaceBubble(int colorId, int shapeId, string itemName) => Place(spawner.SpawnBubble(colorId, shapeId, 0f, 0f, itemName));

    private void Place(ColorBubble bubble)
    {
        var z = bubble.Transform.Position.Z;
        bubble.Transform.Position = new Vector3(0f, 0f, z);
        CurrentBubble = bubble;
        ShowTapIcon();
    }

    private void ShowTapIcon() => TapHints?.ShowTapIcon(TapIconPosition);
}
