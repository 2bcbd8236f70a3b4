using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Content.Game.Bubbles;

/// <summary>
/// A pop effect: its droplets fly outwards from the popped bubble in a loose splash, falling a little as
/// they shrink and fade; a ring widens and fades where the skin was; sparkles wink on and off around it.
/// The effect removes itself when its last piece has gone. The splash is turned by where the bubble was,
/// so no two pops look alike without drawing on the game's random numbers.
/// </summary>
public sealed class PopBurst : Component
{
    /// <summary>The golden angle: successive droplets never line up, whatever their number.</summary>
    private const float GoldenAngle = 2.39996323f;

    /// <summary>How far the droplets fly, in world units.</summary>
    public float Reach { get; init; } = 0.75f;

    /// <summary>Seconds the burst lasts.</summary>
    public float Duration { get; init; } = 0.4f;

    /// <summary>
    /// Scale of the largest droplet; the others are smaller, down to half of it. 0 keeps the droplets
    /// at their template's scale (the plain burst of even dots).
    /// </summary>
    public float DropletSize { get; init; }

    private int running;
    private Action? pieceDone;

    protected internal override void OnStart()
    {
        // Started once the effect stands where the bubble was: its place turns the splash.
        pieceDone = OnPieceDone;
        var at = Transform.Position;
        var turn = 2f * MathF.PI * Fraction((at.X * 12.9898f) + (at.Y * 78.233f));
        var pieces = SceneObject.Children;
        var droplets = 0;
        var sparkles = 0;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var renderer = piece.GetComponent<SpriteRenderer>();
            if (renderer is null)
            {
                continue;
            }

            switch (piece.Name)
            {
                case PopEffectTemplates.RingName:
                    Ring(piece, renderer);
                    break;
                case PopEffectTemplates.SparkleName:
                    Sparkle(piece, renderer, sparkles++, turn);
                    break;
                default:
                    Droplet(piece, renderer, droplets++, pieces.Count, turn);
                    break;
            }

            running++;
        }

        if (running == 0)
        {
            World.Destroy(SceneObject);
        }
    }

    private void Droplet(SceneObject droplet, SpriteRenderer renderer, int index, int count, float turn)
    {
        var tweens = World.Tweens;
        float angle;
        float distance;
        if (DropletSize <= 0f)
        {
            // The plain burst: evenly spread, alternately near and far.
            angle = index * 2f * MathF.PI / count;
            distance = Reach * (index % 2 == 0 ? 1f : 0.7f);
        }
        else
        {
            angle = turn + (index * GoldenAngle);
            distance = Reach * (0.45f + (0.55f * Fraction(index * 0.618034f)));
            var size = DropletSize * (0.5f + (0.5f * Fraction((index * 0.381966f) + 0.3f)));
            droplet.Transform.SetUniformScale(size);
        }

        var (sin, cos) = MathF.SinCos(angle);

        // Flung out and falling a little: the splash has weight.
        var to = new Vector3(cos * distance, (sin * distance) - (DropletSize > 0f ? 0.18f * Reach : 0f), 0f);
        var time = Duration * (DropletSize > 0f ? 0.75f + (0.25f * Fraction(index * 0.7548777f)) : 1f);
        tweens.MoveLocal(droplet, to, time).SetEase(Ease.SineOut);
        tweens.Scale(droplet, new Vector3(0.05f, 0.05f, 1f), time).SetEase(Ease.SineIn);
        tweens.Fade(renderer, 0f, time).SetOnComplete(pieceDone);
    }

    private void Ring(SceneObject ring, SpriteRenderer renderer)
    {
        var tweens = World.Tweens;
        var time = Duration * 0.6f;
        tweens.Scale(ring, new Vector3(1.5f, 1.5f, 1f), time).SetEase(Ease.SineOut);
        tweens.Fade(renderer, 0f, time).SetEase(Ease.SineIn).SetOnComplete(pieceDone);
    }

    private void Sparkle(SceneObject sparkle, SpriteRenderer renderer, int index, float turn)
    {
        var tweens = World.Tweens;
        var angle = turn + 0.9f + (index * 2.1f);
        var (sin, cos) = MathF.SinCos(angle);
        var distance = Reach * (0.35f + (0.2f * index));
        sparkle.Transform.LocalPosition = new Vector3(cos * distance, sin * distance, 0f);
        var time = Duration * 0.5f;
        var delay = 0.04f * index;
        tweens.Scale(sparkle, new Vector3(0.9f, 0.9f, 1f), time * 0.5f).SetEase(Ease.BackOut).SetDelay(delay);
        tweens.Fade(renderer, 0f, time).SetEase(Ease.SineIn).SetDelay(delay).SetOnComplete(pieceDone);
    }

    private static float Fraction(float x) => x - MathF.Floor(x);

    private void OnPieceDone()
    {
        if (--running == 0)
        {
            World.Destroy(SceneObject);
        }
    }
}
