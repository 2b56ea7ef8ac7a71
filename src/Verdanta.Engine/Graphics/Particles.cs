using System.Runtime.InteropServices;

namespace Verdanta.Engine;

/// <summary>A range from which each particle draws its own value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((double Min, double Max) range) => new((float)range.Min, (float)range.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>Small pictures thrown from the node. Lengths are design pixels, in the world as under a canvas.</summary>
public sealed class Particles : Renderer
{
    private const int Most = 400;

    private readonly List<Particle> mLive = [];
    private float mOwed;

    public Picture[] Pictures { get; set; } = [];

    /// <summary>Each new particle takes one of these.</summary>
    public Colour[] Colours { get; set; } = [Colour.White];

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }
    public bool PlaysOnActivate { get; set; } = true;

    /// <summary>The rectangle around the node in which particles appear.</summary>
    public Vector2 Area { get; set; }
    public Spread Seconds { get; set; } = 1;
    public Spread Speed { get; set; } = 100;

    /// <summary>Degrees; 90 is up.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>The scale of the picture at birth.</summary>
    public Spread Size { get; set; } = 1;

    /// <summary>How many times its first size a particle is at its end.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    public bool IsPlaying { get; private set; }

    private Random Random => Node.Runtime.Local<Scatter>();

    public void Play()
    {
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Those in the air live on unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            mLive.Clear();
    }

    public void Emit(int count)
    {
        for (; count > 0 && mLive.Count < Most && Pictures.Length > 0; count--)
        {
            var random = Random;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Draw(random)));
            var offset = Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            mLive.Add(
                new()
                {
                    Picture = Pictures[random.Next(Pictures.Length)],
                    Colour = Colours[random.Next(Colours.Length)],
                    Position = Node.WorldPosition * Camera.PixelsPerUnit + offset,
                    Velocity = new Vector2(cos, sin) * Speed.Draw(random),
                    Seconds = Seconds.Draw(random),
                    Size = Size.Draw(random),
                    Spin = float.DegreesToRadians(Spin.Draw(random)),
                }
            );
        }
    }

    protected override void OnActivate()
    {
        if (PlaysOnActivate)
            Play();
    }

    protected override void OnDeactivate() => Stop(clear: true);

    protected override void OnFrame()
    {
        var delta = Node.Runtime.Time.Delta;
        foreach (ref var particle in CollectionsMarshal.AsSpan(mLive))
        {
            particle.Age += delta;
            particle.Velocity = particle.Velocity * Math.Max(0, 1 - Drag * delta) - Vector2.UnitY * Gravity * delta;
            particle.Position += particle.Velocity * delta;
        }
        mLive.RemoveAll(static particle => particle.Age >= particle.Seconds);
        if (!IsPlaying)
            return;
        mOwed += Rate * delta;
        Emit((int)mOwed);
        mOwed %= 1;
    }

    protected internal override void Draw(Painter painter, in Bounds rect)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(mLive))
        {
            var life = particle.Age / particle.Seconds;
            var alpha = Math.Min(1, Math.Min(life * 10, (1 - life) * 3));
            painter.TransformInWorld(
                Matrix3x2.CreateScale(particle.Size * float.Lerp(1, Growth, life) / Camera.PixelsPerUnit)
                    * Matrix3x2.CreateRotation(particle.Spin * particle.Age)
                    * Matrix3x2.CreateTranslation(particle.Position / Camera.PixelsPerUnit)
            );
            painter.Draw(
                particle.Picture,
                particle.Picture.Rect,
                Bounds.Unit,
                particle.Colour with
                {
                    A = particle.Colour.A * alpha,
                }
            );
        }
    }

    private struct Particle
    {
        public Picture Picture;
        public Colour Colour;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Seconds;
        public float Size;
        public float Spin;
    }

    /// <summary>Apart from <see cref="Chance"/>, so that a prettier effect never changes what a seeded game draws.</summary>
    private sealed class Scatter() : Random(1);
}
