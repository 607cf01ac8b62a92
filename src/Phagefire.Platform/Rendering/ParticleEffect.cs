using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// A burst of short-lived particles flying out from the object. Positions are simulated here so the
/// host only draws them; they live in world space once emitted.
/// </summary>
public sealed class ParticleEffect : Component, IAnimated
{
    /// <summary>One spark, in world space.</summary>
    public struct Particle
    {
        /// <summary>Where the spark is.</summary>
        public Vector2 Position { get; set; }
        /// <summary>World units per second; it slows as the spark ages.</summary>
        public Vector2 Velocity { get; set; }
        /// <summary>Seconds since it was emitted.</summary>
        public float Age { get; set; }
        /// <summary>Seconds it lasts in all.</summary>
        public float Life { get; set; }
        /// <summary>Diameter in world units.</summary>
        public float Size { get; set; }
        /// <summary>Its colour now, fading from the start colour to the end colour.</summary>
        public Color Color { get; set; }
    }

    private readonly List<Particle> _particles = new();

    /// <summary>Sparks per burst.</summary>
    public int Count { get; set; } = 16;
    /// <summary>Slowest starting speed, world units per second.</summary>
    public float MinSpeed { get; set; } = 1f;
    /// <summary>Fastest starting speed, world units per second.</summary>
    public float MaxSpeed { get; set; } = 3f;
    /// <summary>Longest a spark lasts, in seconds; each lasts 70 to 100% of it.</summary>
    public float Life { get; set; } = 0.6f;
    /// <summary>Usual spark diameter; each is 60 to 120% of it.</summary>
    public float Size { get; set; } = 0.08f;
    /// <summary>A spark's colour when emitted.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>A spark's colour as it dies (by default, faded out).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Emit once when the object comes alive.</summary>
    public bool PlayOnCreate { get; set; } = true;
    /// <summary>Higher draws later (on top) among the world's renderers.</summary>
    public int SortOrder { get; set; } = 50;
    /// <summary>Remove the object once its last particle has faded, rather than keeping an empty effect about.</summary>
    public bool RemoveWhenDone { get; set; }

    /// <summary>The sparks alive now, for the host to draw.</summary>
    public IReadOnlyList<Particle> Particles => _particles;
    /// <summary>Some spark of a burst is still alive.</summary>
    public bool IsPlaying => _particles.Count > 0;

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        if (PlayOnCreate) Play();
    }

    // A kept copy of a pooled effect must not bring old sparks back with it.
    /// <inheritdoc/>
    protected internal override void OnRemoved() => _particles.Clear();

    /// <summary>Emits one burst from where the object is now.</summary>
    public void Play()
    {
        var origin = Owner.Position;
        var random = Services.Random;
        // One growth to the burst's size; a pooled effect keeps its room from then on.
        _particles.EnsureCapacity(_particles.Count + Count);
        for (int i = 0; i < Count; i++)
        {
            float angle = random.Range(0f, MathF.Tau);
            float speed = random.Range(MinSpeed, MaxSpeed);
            _particles.Add(new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = Life * random.Range(0.7f, 1f),
                Size = Size * random.Range(0.6f, 1.2f),
                Color = StartColor,
            });
        }
    }

    void IAnimated.Advance(float deltaTime)
    {
        bool playing = _particles.Count > 0;
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Life) { _particles.RemoveAt(i); continue; }
            p.Position += p.Velocity * deltaTime;
            p.Velocity *= MathF.Max(0f, 1f - 2.5f * deltaTime);
            p.Color = Color.Lerp(StartColor, EndColor, p.Age / p.Life);
            _particles[i] = p;
        }
        if (playing && _particles.Count == 0 && RemoveWhenDone) Scene.Remove(Owner);
    }
}
