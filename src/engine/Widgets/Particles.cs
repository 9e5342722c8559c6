using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>Throws sprites out of its rectangle (a point, unless it is given a size), to fall, spin and fade.</summary>
public class Particles(Burst burst) : Graphic
{
    private const float FadingShare = 0.35f;

    private readonly List<Particle> _particles = [];

    // Decoration draws from a source of its own, so that switching effects off cannot change a seeded deal. It is made
    // for the first burst: most emitters wait for one that never comes.
    private Random? _random;
    private float _reach;

    public Burst Burst { get; set; } = burst;

    public bool IsPlaying => _particles.Count > 0;

    protected internal override float Overflow => _reach;

    /// <param name="offset">Where the burst comes from, relative to the node.</param>
    public void Play(Vector2 offset = default)
    {
        Wake();
        _random ??= new Random(Clock.Frame);
        for (var i = 0; IsLive && i < Burst.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(
                float.DegreesToRadians(Burst.Direction + Burst.Spread * Between(-0.5f, 0.5f)));
            _particles.Add(new Particle(Burst, Burst.Sprites[_random.Next(Burst.Sprites.Length)])
            {
                Tint = Burst.Tints.Length > 0 ? Burst.Tints[_random.Next(Burst.Tints.Length)] : null,
                Position = offset + Size * new Vector2(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f)),
                Velocity = new Vector2(cos, sin) * Burst.Speed * Between(0.4f, 1),
                Spin = Burst.Spin * Between(-1, 1),
                Scale = Between(0.6f, 1),
                Life = Burst.Seconds * Between(0.7f, 1),
            });
        }
    }

    public void Clear()
    {
        _particles.Clear();
        Invalidate();
    }

    protected internal override void Paint(Painter painter)
    {
        var canvas = painter.Canvas;
        foreach (var particle in _particles)
        {
            var size = particle.Sprite.NaturalSize * (particle.Burst.Size / particle.Sprite.NaturalSize.X);
            canvas.Save();
            canvas.Translate(painter.Bounds.MidX + particle.Position.X, painter.Bounds.MidY - particle.Position.Y);
            canvas.RotateDegrees(particle.Spin * particle.Age);
            canvas.Scale(particle.Scale);
            var opacity = Math.Min((1 - particle.Age / particle.Life) / FadingShare, 1);
            painter.Draw(
                particle.Sprite, SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y), particle.Tint, opacity);
            canvas.Restore();
        }
    }

    protected override void OnDisabled() => Clear();

    /// <summary>Still once its particles are gone: moving, they are drawn anew each frame.</summary>
    protected internal override double QuietSeconds => IsPlaying ? 0 : double.PositiveInfinity;

    protected override void OnTick()
    {
        // An emitter waiting for its next burst, as most on a table are, ticks no more until then.
        if (!IsPlaying)
        {
            Doze();
            return;
        }

        var (delta, half) = (Clock.Delta, Size / 2);
        _reach = 0;
        foreach (var particle in _particles)
        {
            particle.Age += delta;
            particle.Velocity = particle.Velocity * MathF.Exp(-particle.Burst.Drag * delta)
                - Vector2.UnitY * particle.Burst.Gravity * delta;
            particle.Position += particle.Velocity * delta;
            var beyond = Vector2.Abs(particle.Position) - half;
            _reach = Math.Max(_reach, Math.Max(beyond.X, beyond.Y) + particle.Burst.Size);
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
        Invalidate();
    }

    private float Between(float min, float max) => float.Lerp(min, max, _random!.NextSingle());

    private sealed record Particle(Burst Burst, Sprite Sprite)
    {
        public Color? Tint { get; init; }

        public float Spin { get; init; }

        public float Scale { get; init; }

        public float Life { get; init; }

        public Vector2 Position { get; set; }

        public Vector2 Velocity { get; set; }

        public float Age { get; set; }
    }
}
