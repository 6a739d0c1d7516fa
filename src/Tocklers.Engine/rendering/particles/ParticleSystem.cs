/*
 * Runs on a clock of its own that LateUpdate moves forwards or, while Reversed is set, backwards.
 * Begin opens a cycle, SendOut works out how many particles are owed and Emit records how each one
 * starts. Particles are not changed afterwards: Draw computes place, size and colour from the age,
 * and DropSpent removes those whose age lies outside their lifetime. Play, Stop and Clear act on
 * the whole family of systems, whereas enabling and disabling act on this one alone.
 */
namespace Tocklers.Engine;

/// <summary>Sends out small pictures that fly, change and fade. <see cref="Play"/> reaches the systems below it too.</summary>
public sealed class ParticleSystem : SpriteSource
{
    /// <summary>
    /// Emit stops at this number, and whole particles that did not fit are not made up for later.
    /// </summary>
    private const int MaxParticles = 256;

    /// <summary>Keeps a level particle clear of the ground that it lies on.</summary>
    private const float GroundClearanceMetres = 0.06f;

    // Sparks must not use up the numbers that the rules draw.
    [ProcessWide] private static readonly RandomGenerator Random = new(1);

    private readonly List<Particle> _particles = [];

    [Authored] private ParticleSprite _sprite = ParticleSprite.Glow;
    [Authored] private ParticleFacing _facing = ParticleFacing.Camera;
    [Authored] private float _stretch = 0.05f;
    [Authored] private int _burst = 0;
    [Authored] private float _rate = 0;
    [Authored] private float _duration = 1;
    [Authored] private float _delay = 0;
    [Authored] private bool _loop = false;
    [Authored] private bool _playOnEnable = true;
    [Authored] private FloatRange _lifetime = new(0.5f, 0.5f);
    [Authored] private FloatRange _speed = default;
    [Authored] private FloatRange _size = new(0.3f, 0.3f);
    [Authored] private FloatRange _spin = default;
    [Authored] private EmitterShape _shape = EmitterShape.Sphere;
    [Authored] private float _radius = 0;
    [Authored] private float _angle = 25;
    [Authored] private float _gravity = 0;
    [Authored] private float _drag = 0;
    [Authored] private Curve? _sizeOverLife = null;
    /// <summary>
    /// When set, particles are kept in the system's own space and move along with it; otherwise
    /// they are placed in the world at birth and stay behind.
    /// </summary>
    [Authored] private bool _local = false;

    /// <summary>
    /// Looked up on first use and then kept, inactive systems included.
    /// </summary>
    private List<ParticleSystem>? _family;
    /// <summary>
    /// Births are measured on this clock. It stands still while nothing plays, and Begin does not
    /// reset it, so particles still in the air keep their age.
    /// </summary>
    private float _clock;
    /// <summary>
    /// The clock's reading at which the cycle starts, which lies ahead while a delay runs.
    /// </summary>
    private float _cycleStart;
    /// <summary>
    /// The fraction of a particle carried to the next frame. At a rate of 20 and steps of 0.03, the
    /// first frame owes 0.6 and sends none; the second owes 1.2, sends one and keeps 0.2.
    /// </summary>
    private float _owed;
    /// <summary>
    /// Set from the start of a cycle until its first sending; while it is set, the delay is still
    /// respected.
    /// </summary>
    private bool _burstDue;

    /// <summary>While set, every particle in the air retraces its flight and nothing new is sent out.</summary>
    public static bool Reversed { get; set; }

    [Authored] public Color StartColor { get; set; } = Color.White;

    [Authored] public Gradient ColorOverLife { get; set; } = Gradient.FadeOut;

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    private List<ParticleSystem> Family => _family ??= GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    /// <summary>Starts from the beginning; a loop that is already running just goes on.</summary>
    public void Play() => Family.ForEach(static system => system.Begin());

    /// <summary>Sends out no more particles; those in the air live on.</summary>
    public void Stop() => Family.ForEach(static system => system.IsEmitting = false);

    /// <summary>
    /// Takes away the particles in the air but does not stop the sending.
    /// </summary>
    public void Clear() => Family.ForEach(static system => system._particles.Clear());

    private void Emit(int count)
    {
        var placement = _local ? Matrix4x4.Identity : Transform.LocalToWorld;
        // A particle's size is a single number, so under uneven scaling it takes the largest axis.
        var scale = placement.AxisLengths.Largest;
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            var (start, direction) = PickStart();
            // Without spin the picture starts upright; with spin it starts at a random angle.
            var spin = _spin.Draw(Random) * Maths.DegToRad;
            _particles.Add(new Particle(
                Birth: _clock,
                _lifetime.Draw(Random),
                Vector3.Transform(start, placement),
                Vector3.TransformNormal(direction * _speed.Draw(Random), placement),
                _size.Draw(Random) * scale,
                Angle: spin == 0 ? 0 : Random.Range(0, MathF.Tau),
                spin));
        }
    }

    internal override void Draw(SpriteBatch batch)
    {
        if (_particles.Count == 0)
        {
            return;
        }

        // The counterpart of the choice in Emit: world particles already carry the transform and
        // must not get it twice.
        var placement = _local ? Transform.LocalToWorld : Matrix4x4.Identity;
        var scale = placement.AxisLengths.Largest;
        foreach (var particle in _particles)
        {
            Draw(batch, particle, placement, scale);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_playOnEnable)
        {
            // Begin and not Play, so that enabling leaves the systems below to their own setting.
            Begin();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        _particles.Clear();
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        var step = Reversed ? -Time.DeltaTime : Time.DeltaTime;
        // The clock moves first, so that spent particles make room under the limit and new ones
        // are born at age zero.
        _clock += step;
        DropSpent();
        if (IsEmitting && step > 0)
        {
            SendOut(step);
        }
    }

    private void Begin()
    {
        // A system that does not loop starts its cycle anew even while still sending, and its
        // burst comes again.
        if (!(IsEmitting && _loop))
        {
            IsEmitting = true;
            _burstDue = true;
            _cycleStart = _clock + _delay;
        }
    }

    private void DropSpent()
    {
        // Goes from the end, as removing an entry shifts those after it.
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var age = _clock - _particles[i].Birth;
            // A negative age means that a rewind has passed the moment of birth. The particle is
            // then gone for good, even when time runs forwards again.
            if (age < 0 || age >= _particles[i].Lifetime)
            {
                _particles.RemoveAt(i);
            }
        }
    }

    private void SendOut(float step)
    {
        // After a rewind the clock may stand before the moment when the system was started.
        _cycleStart = MathF.Min(_cycleStart, _clock + _delay);
        if (_burstDue && _clock < _cycleStart)
        {
            return;
        }

        // A burst of 10 at a rate of 20 and a step of 0.05 owes 11 in the first frame, and from
        // then on 1 a frame.
        _owed += _rate * step + (_burstDue ? _burst : 0);
        _burstDue = false;
        Emit((int)_owed);
        _owed %= 1;
        // The end of a cycle stops a single run. A loop starts again from the present clock, so
        // its burst repeats but its delay does not.
        if (_clock - _cycleStart >= _duration)
        {
            (IsEmitting, _burstDue, _cycleStart) = (_loop, true, _clock);
        }
    }

    private (Vector3 Start, Vector3 Direction) PickStart()
    {
        var onDisc = Random.InsideUnitCircle;
        var level = new Vector3(onDisc.X, 0, onDisc.Y);
        // A particle's place on the disc sets both its start and its lean, so the stream fans out:
        // one at the rim leans by the full angle, one in the middle flies straight.
        var spread = MathF.Tan(_angle * Maths.DegToRad);
        var any = Random.OnUnitSphere;
        return _shape switch
        {
            EmitterShape.Dome => Outwards(any.WithY(MathF.Abs(any.Y))),
            EmitterShape.Cone => (new Vector3(onDisc * _radius, 0), new Vector3(onDisc * spread, 1).Normalized),
            EmitterShape.Fountain => (level * _radius, (level * spread + Vector3.Up).Normalized),
            EmitterShape.Circle => Outwards(level.Normalized),
            EmitterShape.Disc => (level * _radius, Vector3.Up),
            _ => Outwards(any),
        };
    }

    /// <summary>
    /// With a radius of zero, all start at the centre and only their directions differ.
    /// </summary>
    private (Vector3 Start, Vector3 Direction) Outwards(Vector3 direction) => (direction * _radius, direction);

    private void Draw(SpriteBatch batch, in Particle particle, in Matrix4x4 placement, float scale)
    {
        var age = _clock - particle.Birth;
        var life = age / particle.Lifetime;
        var speedLeft = MathF.Exp(-_drag * age);
        // Drag makes the speed decay exponentially, and this is the distance summed up to now:
        // with drag 2 at age 1, about 0.43 of the velocity. Without drag the formula would divide
        // by zero, so plain age is used.
        var travelled = particle.Velocity * (_drag > 0 ? (1 - speedLeft) / _drag : age);
        // Gravity is added after the placement, so it pulls down in the world even when a local
        // system is tilted. Drag does not slow this fall.
        var position = Vector3.Transform(particle.Origin + travelled, placement) + Vector3.Down * (_gravity * age * age / 2);
        var radius = particle.Size * scale * (_sizeOverLife?.Evaluate(life) ?? 1) / 2;
        var color = StartColor * ColorOverLife.Evaluate(life);
        if (_facing == ParticleFacing.Velocity)
        {
            // The speed at this age, matching the position above, so the picture points along the
            // curve that it flies.
            var velocity = Vector3.TransformNormal(particle.Velocity * speedLeft, placement) + Vector3.Down * (_gravity * age);
            // Half the length: the radius plus half the way covered in _stretch seconds. At speed
            // 10 and 0.05, the whole picture grows by 0.5.
            var along = velocity.Normalized * radius + velocity * (_stretch / 2);
            batch.AddQuad(position, batch.Across(position, velocity) * radius, along, _sprite, color);
            return;
        }

        // An upright picture is moved towards the viewer, so that the ground does not cut off its lower half.
        var (right, up, lift) = _facing == ParticleFacing.Ground
            ? (Vector3.Right, Vector3.Forward, Vector3.Up * GroundClearanceMetres)
            : (batch.Right, batch.Up, (batch.Eye - position).Normalized * radius);
        // Both axes turn together by the same angle, which spins the picture in its own plane
        // without skewing it.
        var (sin, cos) = MathF.SinCos(particle.Angle + particle.Spin * age);
        batch.AddQuad(position + lift, (right * cos + up * sin) * radius, (up * cos - right * sin) * radius, _sprite, color);
    }
}
