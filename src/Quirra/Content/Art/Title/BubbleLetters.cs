using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;

namespace Quirra.Content.Art.Title;

/// <summary>
/// The game's name set in round, fat strokes, the way bubble lettering is drawn by hand: each letter is a
/// few capsules and arcs of one stroke width, so the word can be measured as one distance field and then
/// inflated, outlined and glossed like the bubbles. The letters bounce a little up and down and lean in
/// turn, for a playful line.
/// </summary>
public static class BubbleLetters
{
    /// <summary>Half the stroke width, in drawing units (a letter's x-height is about 1).</summary>
    public const float HalfStroke = 0.2f;

    /// <summary>The dot over the i is a round bubble of its own; its centre, for decoration.</summary>
    public static Vector2 DotOfI => Place(new Vector2(0f, 1.42f), Letters[2]);

    /// <summary>The middle of a letter's box, in its own drawing space.</summary>
    private static readonly Vector2 BoundCentre = new(0.45f, 0.55f);

    private static readonly ArcPath UBowl = new(new Vector2(0.42f, 0.42f), 0.42f, MathF.PI, 2f * MathF.PI);
    private static readonly ArcPath RShoulder = new(new Vector2(0.4f, 0.6f), 0.4f, 0.75f, MathF.PI);

    /// <summary>
    /// Beyond this distance from every stroke's centre line no layer of the title shows anything, so
    /// farther pixels are not measured exactly.
    /// </summary>
    private const float FarEnough = 0.7f;

    private static readonly Letter[] Letters =
    [
        new(-2.84f, -0.02f, 0.07f, 1.05f), // Q
        new(-1.4f, -0.1f, -0.05f, 0.75f), // u
        new(-0.26f, 0.02f, 0.04f, 1.05f), // i
        new(0.34f, -0.08f, -0.06f, 0.75f), // r
        new(1.16f, 0.0f, 0.05f, 0.75f), // r
        new(1.98f, -0.1f, -0.04f, 0.75f), // a
    ];

    /// <summary>Distance to the word's strokes in drawing units; the word is centred on the origin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Word(Vector2 p)
    {
        var best = FarEnough;
        for (var i = 0; i < Letters.Length; i++)
        {
            // A letter cannot be nearer than its bounding circle: skip the exact measure when that is
            // already farther than the best so far (most pixels are near one letter only).
            var letter = Letters[i];
            if (Vector2.Distance(p, letter.Bound) - letter.Reach >= best)
            {
                continue;
            }

            var local = Local(p, letter);
            best = MathF.Min(best, i switch
            {
                0 => Q(local),
                1 => U(local),
                2 => I(local),
                5 => A(local),
                _ => R(local),
            });
        }

        return best - HalfStroke;
    }

    // Each letter is drawn from its own origin: left edge of its strokes' centre lines, on the baseline
    // (the baseline sits below the word's middle so the capital Q is centred with the rest).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Q(Vector2 p) => MathF.Min(
        MathF.Abs(Sdf.Circle(p, new Vector2(0.62f, 0.72f), 0.62f)),
        Sdf.Segment(p, new Vector2(0.86f, 0.32f), new Vector2(1.34f, -0.12f)));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float U(Vector2 p) => MathF.Min(
        MathF.Min(Sdf.Segment(p, new Vector2(0f, 1.02f), new Vector2(0f, 0.42f)), Sdf.Segment(p, new Vector2(0.84f, 1.02f), new Vector2(0.84f, 0f))),
        UBowl.Distance(p));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float I(Vector2 p) => MathF.Min(
        Sdf.Segment(p, new Vector2(0f, 0f), new Vector2(0f, 0.98f)),
        Sdf.Circle(p, new Vector2(0f, 1.42f), 0.06f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float R(Vector2 p) => MathF.Min(
        Sdf.Segment(p, new Vector2(0f, 0f), new Vector2(0f, 1.02f)),
        RShoulder.Distance(p));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float A(Vector2 p) => MathF.Min(
        MathF.Abs(Sdf.Circle(p, new Vector2(0.45f, 0.5f), 0.45f)),
        Sdf.Segment(p, new Vector2(0.9f, 1.02f), new Vector2(0.9f, 0f)));

    private static Vector2 Local(Vector2 p, Letter letter) =>
        Turn(p - letter.Pivot, -letter.Sin, letter.Cos) + letter.Pivot - letter.Origin;

    private static Vector2 Place(Vector2 local, Letter letter) =>
        Turn(local + letter.Origin - letter.Pivot, letter.Sin, letter.Cos) + letter.Pivot;

    private static Vector2 Turn(Vector2 p, float sin, float cos) => new((cos * p.X) - (sin * p.Y), (sin * p.X) + (cos * p.Y));

    /// <summary>One letter's place in the word, with its turn worked out once.</summary>
    private sealed class Letter
    {
        /// <param name="x">Left of the letter.</param>
        /// <param name="rise">Its bounce above or below the line.</param>
        /// <param name="lean">Its tilt in radians, counter-clockwise.</param>
        /// <param name="reach">Radius about <see cref="BoundCentre"/> that holds all its stroke centre lines.</param>
        public Letter(float x, float rise, float lean, float reach)
        {
            Origin = new Vector2(x, -0.62f + rise);
            Pivot = Origin + new Vector2(0.4f, 0.5f);
            (Sin, Cos) = MathF.SinCos(lean);
            Reach = reach;
            Bound = Place(BoundCentre, this);
        }

        public Vector2 Origin { get; }

        public Vector2 Pivot { get; }

        public float Sin { get; }

        public float Cos { get; }

        public float Reach { get; }

        /// <summary>The bounding circle's centre in the word's space.</summary>
        public Vector2 Bound { get; }
    }
}
