using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Controller;

/// <summary>
/// How a pop feels: told what each pop was worth once the chain rule has judged it, which item it
/// collected, and the moment the running score first passes the record. Handed in with the scene; a game
/// without it plays the same, unseen. Nothing it does reaches back into the game.
/// </summary>
public interface IPopFeedback : ISceneMember
{
    /// <summary>A pop the rule has judged, a bomb's and a continuation's among them (told inside the pop that set them off).</summary>
    void ShowPop(in JudgedPop pop);

    /// <summary>An item collected at the position; its picture, when it has one.</summary>
    void ShowItemCollected(int itemId, Sprite? icon, Vector2 position);

    /// <summary>The running score has just passed the record the game started with: once a game.</summary>
    void ShowRecordBeaten(int score, Vector2 position);
}
