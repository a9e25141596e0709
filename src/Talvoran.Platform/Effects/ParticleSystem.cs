using SkiaSharp;
using Talvoran.Platform.Widgets;

namespace Talvoran.Platform.Effects;

/// <summary>
/// Plays a particle effect from its start whenever its scene object becomes active, on unscaled time, and draws it
/// around a centre in root units; a shape that hosts it draws it around the middle of its box.
/// Its chance comes from the random source of looks.
/// </summary>
public sealed class ParticleSystem : SceneComponent, IArt
{
    private static readonly SKPath Twinkle = MakeTwinkle();

    // One paint for every effect, set afresh for each particle: a crowded battle draws a dozen effects a frame.
    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };

    private readonly ParticleTemplate template;
    private readonly Color[][] colors;
    private readonly Color?[] endColors;
    private Particle[] particles = new Particle[16];
    private float[] owed;
    private int count;
    private float elapsed;

    public ParticleSystem(ParticleTemplate template)
    {
        this.template = template;
        colors = [.. template.Emitters.Select(emitter => emitter.Colors.Select(Color.Parse).ToArray())];
        endColors = [.. template.Emitters.Select(emitter => emitter.EndColor is { } end ? Color.Parse(end) : (Color?)null)];
        owed = new float[template.Emitters.Length];
    }

    public ParticleTemplate Template => template;

    public int ParticleCount => count;

    /// <summary>True from <see cref="Play"/> until every particle it will let out has died.</summary>
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        count = 0;
        elapsed = 0;
        Array.Clear(owed);
        IsPlaying = true;
    }

    public void Stop()
    {
        if (count > 0) Widget.Invalidate();
        count = 0;
        IsPlaying = false;
    }

    /// <summary>Moves the effect on; the frame loop does this every frame while the object is active.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || seconds <= 0) return;
        // The particles move by themselves; the last step of the effect takes the last of them off the screen.
        Widget.Invalidate();
        var before = elapsed;
        elapsed += seconds;
        for (var i = 0; i < template.Emitters.Length; i++) Emit(i, before);
        Move(seconds);
        if (count == 0 && elapsed >= template.Length) IsPlaying = false;
    }

    /// <param name="centre">Where the effect's centre lies on the canvas.</param>
    /// <param name="alpha">The opacity that the holder passes on.</param>
    public void Draw(SKCanvas canvas, Vector2 centre, float alpha = 1)
    {
        if (count == 0 || alpha <= 0) return;
        var paint = Paint;
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref particles[i];
            var emitter = template.Emitters[particle.Emitter];
            var t = particle.Age / particle.Life;
            var size = float.Lerp(emitter.Size[0], emitter.Size[1], t);
            var color = endColors[particle.Emitter] is { } end ? Color.Lerp(particle.Color, end, t) : particle.Color;
            color = color with { A = color.A * Math.Clamp(float.Lerp(emitter.Alpha[0], emitter.Alpha[1], t), 0, 1) * alpha };
            if (color.A <= 0 || size <= 0) continue;
            paint.Color = new SKColor(color.ToArgb());
            paint.BlendMode = emitter.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            paint.Style = emitter.Shape is ParticleShape.Ring or ParticleShape.Spark ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            paint.StrokeWidth = emitter.Shape == ParticleShape.Ring ? emitter.Width * (1 - 0.6f * t) : emitter.Width;
            var at = centre + particle.Position;
            switch (emitter.Shape)
            {
                case ParticleShape.Dot or ParticleShape.Ring:
                    canvas.DrawCircle(at.X, at.Y, size / 2, paint);
                    break;
                case ParticleShape.Spark:
                    var half = particle.Heading * (size / 2);
                    canvas.DrawLine(at.X - half.X, at.Y - half.Y, at.X + half.X, at.Y + half.Y, paint);
                    break;
                case ParticleShape.Star:
                    canvas.Save();
                    canvas.Translate(at.X, at.Y);
                    canvas.RotateDegrees(particle.Rotation);
                    canvas.Scale(size / 2);
                    canvas.DrawPath(Twinkle, paint);
                    canvas.Restore();
                    break;
            }
        }
    }

    void IArt.Draw(SKCanvas canvas, Vector2 size, Look look) => Draw(canvas, size / 2, look.Alpha);

    protected override void OnActivate() => Play();

    protected override void OnDeactivate() => Stop();

    // Effects of the interface keep their pace whatever the battle speed.
    protected internal override void Tick() => Advance(FrameClock.UnscaledDeltaTime);

    protected override void OnCopied()
    {
        particles = new Particle[particles.Length];
        owed = new float[owed.Length];
        count = 0;
        IsPlaying = false;
    }

    private void Emit(int index, float before)
    {
        var emitter = template.Emitters[index];
        if (before <= emitter.Delay && emitter.Delay < elapsed)
            for (var n = 0; n < emitter.Burst; n++) Spawn(index);
        var open = Math.Min(elapsed, emitter.Delay + emitter.Duration) - Math.Max(before, emitter.Delay);
        if (emitter.Rate <= 0 || open <= 0) return;
        owed[index] += open * emitter.Rate;
        for (; owed[index] >= 1; owed[index]--) Spawn(index);
    }

    private void Spawn(int index)
    {
        var emitter = template.Emitters[index];
        var random = RandomSource.Looks;
        var angle = Pick(emitter.Angle) * MathF.PI / 180;
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (count == particles.Length) Array.Resize(ref particles, count * 2);
        var palette = colors[index];
        particles[count++] = new Particle
        {
            Emitter = index,
            Heading = heading,
            Position = heading * Pick(emitter.Radius),
            Velocity = heading * Pick(emitter.Speed),
            Life = Pick(emitter.Life),
            Rotation = random.Range(0, 360),
            Spin = Pick(emitter.Spin),
            Color = palette[random.Next(0, palette.Length)],
        };
    }

    private void Move(float seconds)
    {
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
            {
                particles[i] = particles[--count];
                continue;
            }
            var emitter = template.Emitters[particle.Emitter];
            particle.Velocity *= MathF.Max(0, 1 - emitter.Drag * seconds);
            particle.Velocity.Y += emitter.Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }
    }

    private static float Pick(float[] range) => RandomSource.Looks.Range(range[0], range[1]);

    private static SKPath MakeTwinkle()
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, -1);
        path.QuadTo(0.12f, -0.12f, 1, 0);
        path.QuadTo(0.12f, 0.12f, 0, 1);
        path.QuadTo(-0.12f, 0.12f, -1, 0);
        path.QuadTo(-0.12f, -0.12f, 0, -1);
        path.Close();
        return path.Detach();
    }
}
