/*
 * Simulates short-lived sprites and draws them around its rectangle. Play adds the burst to a
 * count of particles owed and starts the stream; Update spawns what is owed, then ages and moves
 * the particles and removes the expired ones. Draw only reads their state, deriving size, turn and
 * fade from age. Time is unscaled, so slowing or pausing the game's time does not affect it.
 */
using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Throws sprites out of its rectangle, in real time: a burst when played, then a steady stream. Pairs are ranges.</summary>
public sealed class UiParticles : Graphic
{
    /// <summary>
    /// Shares of a lifetime: the first 12% is spent growing and the last 40% fading.
    /// </summary>
    private const float GrowingShare = 0.12f;
    private const float FadingShare = 0.4f;

    private static readonly RandomGenerator Random = new(1);

    private readonly List<Particle> _particles = [];

    [Authored] private Sprite _sprite = null!;
    [Authored] private Color[] _colors = [Color.White];
    [Authored] private int _burst;
    [Authored] private float _rate;
    [Authored] private Vector2 _speed = new(300, 900);
    [Authored] private Vector2 _lifetime = new(0.5f, 1);
    [Authored] private Vector2 _size = new(30, 70);
    [Authored] private Vector2 _direction = new(0, 360);
    [Authored] private float _spin = 180;
    [Authored] private float _gravity;
    [Authored] private float _drag = 1.5f;
    [Authored] private bool _playOnEnable;

    private bool _streaming;
    /// <summary>
    /// Particles due but not yet spawned. The fraction carries over between frames: a rate of 30 at
    /// 60 frames a second adds 0.5, so one appears every second frame.
    /// </summary>
    private float _owed;

    internal override bool StaysInRect => false;

    public void Play()
    {
        _streaming = true;
        _owed += _burst;
    }

    /// <summary>
    /// Ends only the stream; living particles run their course, and whole ones still owed are
    /// spawned.
    /// </summary>
    public void Stop() => _streaming = false;

    internal override void Draw(UiBrush brush, SKRect area)
    {
        foreach (Particle particle in _particles)
        {
            var life = particle.Age / particle.Lifetime;
            // Half the side, growing from nothing: size 60 at 6% of its life gives 15.
            var half = particle.Size * Math.Min(1, life / GrowingShare) / 2;
            // Positions are kept with y up, while the brush has y down.
            var middle = new SKPoint(particle.Position.X, -particle.Position.Y);
            Color color = particle.Color * Color;

            // All sizes share the picture of the largest.
            var rasterScale = Canvas.ScreenScale * _size.Y / (2 * half);
            brush.PushTurn(particle.Spin * particle.Age, middle);
            _sprite.Draw(
                brush,
                new SKRect(middle.X - half, middle.Y - half, middle.X + half, middle.Y + half),
                color.WithAlpha(color.A * Math.Min(1, (1 - life) / FadingShare)),
                rasterScale);
            brush.PopTurn();
        }
    }

    protected override void OnEnable()
    {
        if (_playOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        _particles.Clear();
    }

    protected override void Update()
    {
        var seconds = Time.UnscaledDeltaTime;
        // Runs before the ageing loop, so new particles take their first step in the same frame.
        for (_owed += _streaming ? _rate * seconds : 0; _owed >= 1; _owed--)
        {
            _particles.Add(Spawn());
        }

        // Runs backwards, so removing one does not shift those still to be visited.
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            Particle particle = _particles[i];
            particle.Age += seconds;
            // Drag takes a share of the velocity: 600 at a drag of 1.5 loses 18 in 0.02 seconds. A
            // positive gravity pulls down.
            particle.Velocity -= (particle.Velocity * _drag + new Vector2(0, _gravity)) * seconds;
            particle.Position += particle.Velocity * seconds;
            // The particle is a struct, so the changed copy must be written back.
            _particles[i] = particle;
            if (particle.Age >= particle.Lifetime)
            {
                _particles.RemoveAt(i);
            }
        }
    }

    private static float Within(Vector2 range) => Random.Range(range.X, range.Y);

    private Particle Spawn()
    {
        // Starts anywhere in the rectangle. Directions are degrees with 0 to the right and 90 up.
        // Age is left out below and so starts at 0.
        Rect area = this.UiRect.Placed;
        (float sine, float cosine) = MathF.SinCos(Within(_direction) * Maths.DegToRad);
        return new Particle
        {
            Position = area.Min + area.Size * new Vector2(Random.Value, Random.Value),
            Velocity = new Vector2(cosine, sine) * Within(_speed),
            Lifetime = Within(_lifetime),
            Size = Within(_size),
            Spin = Random.Range(-_spin, _spin),
            Color = _colors[Random.Range(0, _colors.Length)],
        };
    }

    private record struct Particle(
        Vector2 Position, Vector2 Velocity, float Age, float Lifetime, float Size, float Spin, Color Color);
}
