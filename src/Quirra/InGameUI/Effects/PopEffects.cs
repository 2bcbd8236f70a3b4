using System.Globalization;
using System.Numerics;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.InGameUI.Hud;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.Effects;

/// <summary>
/// What makes a pop feel like one: a splash of droplets in the bubble's colour with a ring and sparkles,
/// livelier as the chain grows; a gold flourish for a same bubble; the chain's count at its milestones,
/// larger and warmer each time; a banner and confetti when the running score passes the record; the
/// collected item flying to its slot in the buff row.
/// </summary>
/// <remarks>
/// Every piece comes from a pool made with the effects (<see cref="Pieces"/>): a pop takes the next pieces
/// in turn, the oldest giving way when all are busy, so neither a pop nor a frame allocates. The pieces
/// scatter by a generator of their own, never the game's: the effects change nothing the game decides.
/// With the world's reduced motion on, a pop is only its ring and the banners fade in place.
/// </remarks>
public sealed class PopEffects : Component, IPopFeedback
{
    /// <summary>The chain counts shown: 5, 10, then every ten.</summary>
    public const int FirstMilestone = 5;

    public const int MilestoneStep = 10;

    /// <summary>Seconds a chain count and the record banner stay.</summary>
    public const float ChainSeconds = 1.1f;

    public const float RecordSeconds = 1.8f;

    /// <summary>Seconds an item takes to fly to its slot.</summary>
    public const float ItemFlightSeconds = 0.6f;

    /// <summary>The text of a chain count, "{0}" the count.</summary>
    public const string ChainTextKey = "chain_milestone";

    public const string RecordTextKey = "record_beaten";

    /// <summary>How many chain counts have their text made before the game (more are made when first reached).</summary>
    private const int MadeMilestones = 16;

    /// <summary>The pieces, each a sprite active only while it has a part to play; made up front by the template.</summary>
    public required IReadOnlyList<SpriteRenderer> Pieces { get; init; }

    public required PopPictures Pictures { get; init; }

    /// <summary>The chain count: a text in its own group, on a world-space canvas.</summary>
    public required Text ChainText { get => field ?? throw Wiring.Missing(this, nameof(ChainText)); init; }

    public required Text RecordText { get => field ?? throw Wiring.Missing(this, nameof(RecordText)); init; }

    /// <summary>The play area (left, bottom, right, top): counts stay inside it and confetti falls from its top.</summary>
    public required Observable<Vector4> PlayArea { get => field ?? throw Wiring.Missing(this, nameof(PlayArea)); init; }

    /// <summary>The running effects: while immune every bubble pops in gold, as it is drawn.</summary>
    public TimerList? Buffs { get; init; }

    public string ImmunityItemName { get; init; } = "Immunity";

    /// <summary>Where collected items fly to; without it they only burst where they were.</summary>
    public BuffPanel? BuffSlots { get; set; }


    /// <summary>The colours a chain count warms through, one per milestone, the last held.</summary>
    public IReadOnlyList<ColorF> ChainColors { get; init; } = [ColorF.White];

    /// <summary>How many pieces are playing now.</summary>
    public int LivePieces
    {
        get
        {
            var n = 0;
            for (var i = 0; i < pieces.Length; i++)
            {
                if (pieces[i].Live)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>The chain count last shown (0 before any), and whether the record banner has shown.</summary>
    public int LastMilestone { get; private set; }

    public bool RecordShown { get; private set; }

    public bool Calm => World.Motion.Reduced;

    private Piece[] pieces = [];
    private int cursor;
    private uint noise = 0x9E3779B9u;
    private string?[] milestoneTexts = [];
    private string? milestoneFormat;
    private Banner chain;
    private Banner record;

    /// <summary>A milestone is a count of 5, or a multiple of ten.</summary>
    public static bool IsMilestone(int chainLength) =>
        chainLength == FirstMilestone || (chainLength >= MilestoneStep && chainLength % MilestoneStep == 0);

    /// <summary>0 for the first milestone, 1 for ten, 2 for twenty ...: how grand the count is.</summary>
    public static int MilestoneTier(int chainLength) => chainLength < MilestoneStep ? 0 : chainLength / MilestoneStep;

    /// <summary>The count's size: larger each milestone, up to twice the first.</summary>
    public static float MilestoneScale(int tier) => 1f + (0.16f * Math.Min(tier, 6));

    public void ShowPop(in JudgedPop pop)
    {
        var at = pop.Pop.Position;
        var chainLength = pop.Chain;
        if (pop.Verdict == PopVerdict.Wrong)
        {
            Splash(at, DropletOf(pop.Pop.ColorId), RingOf(pop.Pop.ColorId), null, count: 6, speed: 1.6f, tint: DullTint, rainbow: false);
            return;
        }

        var lively = Math.Min(chainLength, 30) / 30f;
        var count = 9 + (int)(10f * lively);
        var speed = 2.4f * (1f + (0.5f * lively));
        if (pop.Pop.IsTransparent)
        {
            Splash(at, Pictures.Droplets[0], Pictures.GoldRing, Pictures.GoldSparkle, count + 4, speed * 1.1f, ColorF.White, rainbow: true);
        }
        else
        {
            var color = pop.Pop.ColorId;
            Splash(at, DropletOf(color), RingOf(color), SparkleOf(color), pop.Verdict == PopVerdict.Swept ? count / 2 : count, speed, ColorF.White, rainbow: false);
        }

        if (pop.Verdict == PopVerdict.SameBubble)
        {
            SameBubbleFlourish(at);
        }

        // A bomb's pops grow the chain too, and may reach a count.
        if (IsMilestone(chainLength) && chainLength != LastMilestone)
        {
            ShowMilestone(chainLength, at);
        }
        else if (chainLength < LastMilestone)
        {
            // A broken chain shows its counts again when it grows back.
            LastMilestone = 0;
        }
    }

    public void ShowItemCollected(int itemId, Sprite? icon, Vector2 position)
    {
        if (icon is null || Calm || !TrySlotPosition(itemId, out var slot))
        {
            return;
        }

        ref var p = ref Take(icon);
        p.Motion = Motion.Home;
        p.From = position;
        p.Position = position;
        p.Target = slot;
        p.Life = ItemFlightSeconds;
        p.Size = 0.9f;
        p.EndSize = 0.45f;
        p.Tint = ColorF.White;
    }

    public void ShowRecordBeaten(int score, Vector2 position)
    {
        if (RecordShown)
        {
            return;
        }

        RecordShown = true;
        var area = PlayArea.Value;
        record.Start(World.Services.Localization.GetText(RecordTextKey), new Vector2((area.X + area.Z) * 0.5f, area.W - 1.3f), 1.25f, RecordGold, RecordSeconds, area.Z - area.X);
        if (Calm)
        {
            return;
        }

        // Confetti of every colour from the top of the play area, and a gold ring where it happened.
        var width = area.Z - area.X;
        for (var i = 0; i < 36; i++)
        {
            var colour = i % Pictures.ColorCount;
            ref var p = ref Take(Pictures.Droplets[colour]);
            p.Motion = Motion.Fly;
            // Thrown up a little from the top, then raining down the whole play area.
            p.Position = new Vector2(area.X + (width * Next01()), area.W - (0.3f * Next01()));
            p.Velocity = new Vector2(Next(-1.2f, 1.2f), Next(-1.8f, 0.8f));
            p.Gravity = 2.6f;
            p.Drag = 0.3f;
            p.Spin = Next(-240f, 240f);
            p.Delay = 0.6f * Next01();
            p.Life = Next(1.8f, 2.6f);
            p.Size = Next(0.16f, 0.28f);
            p.EndSize = p.Size * 0.6f;
            p.Tint = ColorF.White;
        }

        Ring(position, Pictures.GoldRing, 0.6f, 3.2f, 0.55f, 0f);
        Twinkles(record.Position, Pictures.GoldSparkle, 6, 1.8f, 0.1f);
    }

    protected internal override void OnCreate()
    {
        pieces = new Piece[Pieces.Count];
        for (var i = 0; i < Pieces.Count; i++)
        {
            pieces[i].Renderer = Pieces[i];
            Pieces[i].Opacity = 0f;
        }

        chain = new Banner(ChainText);
        record = new Banner(RecordText);
        milestoneTexts = new string?[MadeMilestones + 1];
    }

    protected internal override void OnStart()
    {
        // The counts' texts are made now, so reaching one makes nothing.
        for (var i = 0; i <= MadeMilestones; i++)
        {
            MilestoneText(i == 0 ? FirstMilestone : i * MilestoneStep);
        }
    }

    protected internal override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].Live)
            {
                Step(ref pieces[i], dt);
            }
        }

        chain.Step(dt, Calm);
        record.Step(dt, Calm);
    }

    private static readonly ColorF DullTint = new(0.55f, 0.55f, 0.6f, 0.8f);
    private static readonly ColorF RecordGold = ColorF.FromBytes(255, 214, 64);

    private void Splash(Vector2 at, Sprite droplet, Sprite ring, Sprite? sparkle, int count, float speed, ColorF tint, bool rainbow)
    {
        Ring(at, ring, 0.85f, 1.75f, 0.32f, 0f, tint);
        if (Calm)
        {
            return;
        }

        var turn = Next(0f, MathF.Tau);
        for (var i = 0; i < count; i++)
        {
            var picture = rainbow ? Pictures.Droplets[i % Pictures.ColorCount] : droplet;
            ref var p = ref Take(picture);
            var angle = turn + (i * MathF.Tau / count) + Next(-0.25f, 0.25f);
            var (sin, cos) = MathF.SinCos(angle);
            var v = speed * Next(0.55f, 1.15f);
            p.Motion = Motion.Fly;
            p.Position = at + new Vector2(cos * 0.3f, sin * 0.3f);
            p.Velocity = new Vector2(cos * v, (sin * v) + 0.6f);
            p.Gravity = 5.5f;
            p.Drag = 2.2f;
            p.Spin = 0f;
            p.Life = Next(0.38f, 0.58f);
            p.Size = Next(0.13f, 0.3f);
            p.EndSize = 0.03f;
            p.Tint = tint;
        }

        if (sparkle is not null)
        {
            Twinkles(at, sparkle, 3, 0.55f, 0.04f);
        }
    }

    /// <summary>The same bubble: a wide gold ring and gold stars thrown out in a circle, turning as they go.</summary>
    private void SameBubbleFlourish(Vector2 at)
    {
        Ring(at, Pictures.GoldRing, 0.9f, 2.6f, 0.45f, 0.05f);
        if (Calm)
        {
            return;
        }

        const int Stars = 8;
        var turn = Next(0f, MathF.Tau);
        for (var i = 0; i < Stars; i++)
        {
            ref var p = ref Take(Pictures.GoldSparkle);
            var (sin, cos) = MathF.SinCos(turn + (i * MathF.Tau / Stars));
            p.Motion = Motion.Fly;
            p.Position = at + new Vector2(cos * 0.45f, sin * 0.45f);
            p.Velocity = new Vector2(cos * 3.4f, sin * 3.4f);
            p.Gravity = 0f;
            p.Drag = 3.5f;
            p.Spin = 300f;
            p.Life = 0.55f;
            p.Size = 0.42f;
            p.EndSize = 0.12f;
            p.Tint = ColorF.White;
        }
    }

    private void ShowMilestone(int chainLength, Vector2 at)
    {
        LastMilestone = chainLength;
        var tier = MilestoneTier(chainLength);
        var colour = ChainColors[Math.Min(tier, ChainColors.Count - 1)];
        var area = PlayArea.Value;
        // Across the middle of the play area (a long count is nearly as wide), a little above the pop,
        // below where the record's banner shows.
        var place = new Vector2((area.X + area.Z) * 0.5f, Math.Clamp(at.Y + 1f, area.Y + 1f, area.W - 2.4f));
        chain.Start(MilestoneText(chainLength), place, MilestoneScale(tier), colour, ChainSeconds, area.Z - area.X);
        if (!Calm)
        {
            Twinkles(place, Pictures.GoldSparkle, 4 + Math.Min(tier, 6), 1.1f + (0.15f * tier), 0.05f);
        }
    }

    private string MilestoneText(int chainLength)
    {
        var format = World.Services.Localization.GetText(ChainTextKey);
        if (!ReferenceEquals(format, milestoneFormat))
        {
            // Another language: its counts are made again.
            milestoneFormat = format;
            Array.Clear(milestoneTexts);
        }

        var index = chainLength < MilestoneStep ? 0 : chainLength / MilestoneStep;
        if (index < milestoneTexts.Length)
        {
            return milestoneTexts[index] ??= Format(format, chainLength);
        }

        return Format(format, chainLength);
    }

    private static string Format(string format, int n) => format.Replace("{0}", n.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private void Ring(Vector2 at, Sprite ring, float from, float to, float seconds, float delay) => Ring(at, ring, from, to, seconds, delay, ColorF.White);

    private void Ring(Vector2 at, Sprite ring, float from, float to, float seconds, float delay, ColorF tint)
    {
        ref var p = ref Take(ring);
        p.Motion = Motion.Ring;
        p.Position = at;
        p.Life = seconds;
        p.Delay = delay;
        p.Size = from;
        p.EndSize = to;
        p.Tint = tint;
    }

    /// <summary>Sparkles that wink up and out around a point, one after another.</summary>
    private void Twinkles(Vector2 at, Sprite sparkle, int count, float reach, float stagger)
    {
        var turn = Next(0f, MathF.Tau);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref Take(sparkle);
            var (sin, cos) = MathF.SinCos(turn + (i * 2.39996f));
            var r = reach * Next(0.45f, 1f);
            p.Motion = Motion.Twinkle;
            p.Position = at + new Vector2(cos * r, sin * r);
            p.Delay = stagger * i;
            p.Life = Next(0.3f, 0.45f);
            p.Size = Next(0.35f, 0.55f);
            p.Spin = Next(-120f, 120f);
            p.Tint = ColorF.White;
        }
    }

    /// <summary>The next piece in turn, reset and showing the picture; the oldest gives way when all are busy.</summary>
    private ref Piece Take(Sprite picture)
    {
        ref var p = ref pieces[cursor];
        cursor = (cursor + 1) % pieces.Length;
        var renderer = p.Renderer;
        p = default;
        p.Renderer = renderer;
        p.Live = true;
        renderer.Sprite = picture;
        renderer.Opacity = 0f;
        renderer.SceneObject.SetActive(true);
        p.Unit = 1f / MathF.Max(0.001f, picture.WorldSize.X);
        return ref p;
    }

    private void Step(ref Piece p, float dt)
    {
        p.Age += dt;
        var renderer = p.Renderer;
        if (p.Age < p.Delay)
        {
            return;
        }

        var t = (p.Age - p.Delay) / p.Life;
        if (t >= 1f)
        {
            if (p.Motion == Motion.Home)
            {
                // Arrived: the slot takes it with a little shine.
                var at = p.Target;
                Rest(ref p);
                Ring(at, Pictures.GoldRing, 0.3f, 1.1f, 0.3f, 0f);
                Twinkles(at, Pictures.GoldSparkle, 3, 0.35f, 0.03f);
                return;
            }

            Rest(ref p);
            return;
        }

        float size;
        float alpha;
        switch (p.Motion)
        {
            case Motion.Fly:
                p.Velocity *= MathF.Max(0f, 1f - (p.Drag * dt));
                p.Velocity.Y -= p.Gravity * dt;
                p.Position += p.Velocity * dt;
                p.Rotation += p.Spin * dt;
                size = p.Size + ((p.EndSize - p.Size) * t * t);
                alpha = 1f - (t * t * t);
                break;
            case Motion.Ring:
                var grow = 1f - ((1f - t) * (1f - t));
                size = p.Size + ((p.EndSize - p.Size) * grow);
                alpha = (1f - t) * (1f - t);
                break;
            case Motion.Twinkle:
                p.Rotation += p.Spin * dt;
                size = p.Size * MathF.Sin(MathF.PI * t);
                alpha = 1f;
                break;
            default:
                // Home: along a curve that rises first, easing in and out, shrinking into the slot.
                var e = t * t * (3f - (2f * t));
                var lift = new Vector2((p.From.X + p.Target.X) * 0.5f, MathF.Max(p.From.Y, p.Target.Y) + 1.2f);
                var u = 1f - e;
                p.Position = (u * u * p.From) + (2f * u * e * lift) + (e * e * p.Target);
                size = p.Size + ((p.EndSize - p.Size) * e);
                alpha = 1f;
                p.Rotation = 20f * MathF.Sin(MathF.Tau * t);
                break;
        }

        var transform = renderer.Transform;
        transform.LocalX = p.Position.X;
        transform.LocalY = p.Position.Y;
        transform.Rotation = p.Rotation;
        transform.SetUniformScale(MathF.Max(0f, size) * p.Unit);
        renderer.Color = p.Tint.MultiplyAlpha(Math.Clamp(alpha, 0f, 1f));
    }

    /// <summary>A piece whose part is over: hidden, and out of the frame's drawing until it is taken again.</summary>
    private static void Rest(ref Piece p)
    {
        p.Live = false;
        p.Renderer.Opacity = 0f;
        p.Renderer.SceneObject.SetActive(false);
    }

    private bool TrySlotPosition(int itemId, out Vector2 world)
    {
        world = default;
        var panel = BuffSlots;
        if (panel is null || !panel.IsAlive)
        {
            return false;
        }

        var index = panel.ItemIds.IndexOf(itemId);
        if (index < 0 || index >= panel.Slots.Count)
        {
            return false;
        }

        var rect = panel.Slots[index].GetComponent<RectTransform>();
        if (rect is null)
        {
            return false;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        world = World.Camera.ScreenToWorld((corners[0] + corners[2]) * 0.5f);
        return true;
    }

    private Sprite DropletOf(int color) => Immune || color < 0 || color >= Pictures.ColorCount ? Pictures.GoldDroplet : Pictures.Droplets[color];

    private Sprite RingOf(int color) => Immune || color < 0 || color >= Pictures.ColorCount ? Pictures.GoldRing : Pictures.Rings[color];

    private Sprite SparkleOf(int color) => Immune || color < 0 || color >= Pictures.ColorCount ? Pictures.GoldSparkle : Pictures.Sparkles[color];

    private bool Immune => Buffs?.IsActive(ImmunityItemName) == true;

    /// <summary>The effects' own scatter (xorshift), so they never draw on the game's random numbers.</summary>
    private float Next01()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise >> 8) * (1f / 16777216f);
    }

    private float Next(float min, float max) => min + ((max - min) * Next01());

    private enum Motion
    {
        Fly,
        Ring,
        Twinkle,
        Home,
    }

    private struct Piece
    {
        public SpriteRenderer Renderer;
        public bool Live;
        public Motion Motion;
        public Vector2 Position;
        public Vector2 Velocity;
        public Vector2 From;
        public Vector2 Target;
        public float Age;
        public float Delay;
        public float Life;
        public float Size;
        public float EndSize;
        public float Unit;
        public float Gravity;
        public float Drag;
        public float Spin;
        public float Rotation;
        public ColorF Tint;
    }

    /// <summary>A text that punches in, holds and fades while it rises a little: a chain count or the record.</summary>
    private struct Banner(Text text)
    {
        /// <summary>A letter's average width in the game's bold face, as a share of the font size (a little over, to be safe).</summary>
        private const float AverageAdvance = 0.6f;

        /// <summary>How much larger than its size the punch makes the text at its widest.</summary>
        private const float PunchPeak = 1.14f;

        /// <summary>What is kept clear at the play area's sides, together.</summary>
        private const float Margin = 0.4f;

        private readonly Text text = text;
        private readonly CanvasGroup? group = text.GetComponent<CanvasGroup>();
        private readonly RectTransform? rect = text.GetComponent<RectTransform>();
        private float age;
        private float life;
        private float scale;

        public Vector2 Position { get; private set; }

        /// <summary>Shows the text at its size, or smaller where that would not fit the width at the punch's widest.</summary>
        public void Start(string value, Vector2 at, float size, ColorF colour, float seconds, float width)
        {
            text.Value = value;
            text.Color = colour;
            Position = at;
            var wide = AverageAdvance * text.FontSize * value.Length * PunchPeak;
            scale = MathF.Min(size, (width - Margin) / MathF.Max(0.01f, wide));
            life = seconds;
            age = 0f;
            Place(at);
        }

        public void Step(float dt, bool calm)
        {
            if (life <= 0f)
            {
                return;
            }

            age += dt;
            var t = age / life;
            if (t >= 1f)
            {
                life = 0f;
                SetAlpha(0f);
                return;
            }

            // In: from half size past full and back in the first fifth; out: fading over the last third.
            float s;
            if (calm)
            {
                s = scale;
            }
            else if (t < 0.2f)
            {
                var k = t / 0.2f;
                s = scale * (0.5f + (0.5f * k) + (0.35f * MathF.Sin(MathF.PI * k)));
            }
            else
            {
                s = scale;
            }

            text.Transform.SetUniformScale(s);
            SetAlpha(t < 0.08f ? t / 0.08f : t > 0.66f ? (1f - t) / 0.34f : 1f);
            if (!calm)
            {
                Place(Position + new Vector2(0f, 0.35f * t));
            }
        }

        private readonly void Place(Vector2 at)
        {
            if (rect is not null)
            {
                rect.WorldPosition = at;
            }
        }

        private readonly void SetAlpha(float alpha)
        {
            if (group is not null)
            {
                group.Alpha = alpha;
            }
        }
    }
}
