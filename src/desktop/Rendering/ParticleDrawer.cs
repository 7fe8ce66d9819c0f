using System.Numerics;
using Gloomhold.Engine.Particles;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// Draws the live particles of every effect, added on top of the lit scene: billboards as soft dots
/// facing the camera, rings flat on the ground, arcs as curved bands around the effect's origin (sword
/// slashes) and trails as streaks behind the particle along its flight.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private readonly Texture2D _dot;
    private readonly Texture2D _ring;

    public ParticleDrawer()
    {
        _dot = Draw2D.SoftSpot(Color.White, new Color(255, 255, 255, 0));
        var ring = Raylib.GenImageColor(64, 64, new Color(255, 255, 255, 0));
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32)) / 32f;
                // Alpha peaks at d = 0.82 and reaches 0 at 0.68 and 0.96, so the band ends inside
                // the image and the quad's border stays transparent; d = 0.75 gives 1 - 0.07 /
                // 0.14 = 0.5.
                var a = Math.Clamp(1f - MathF.Abs(d - 0.82f) / 0.14f, 0f, 1f);
                Raylib.ImageDrawPixel(ref ring, x, y, new Color(255, 255, 255, (int)(a * 255)));
            }
        _ring = Raylib.LoadTextureFromImage(ring);
        Raylib.UnloadImage(ring);
        Raylib.SetTextureFilter(_ring, TextureFilter.Bilinear);
    }

    /// <summary>Particles and effects (one batch each) of the last frame.</summary>
    public int Drawn { get; private set; }
    public int Batches { get; private set; }

    /// <summary>One small quad drawn as the effects are (inside a 3D pass), so that the driver has
    /// compiled the drawing before the first effect needs it.</summary>
    public void Try()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(_dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Quad(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Draws the effects (inside the 3D pass, after the opaque scene), each particle drawn
    /// back along its flight by <paramref name="behind"/> seconds: where it stood at the time the
    /// drawing shows, between the game's last two steps.</summary>
    public void Draw(List<ParticleEffect> effects, Camera3D camera, float behind = 0f)
    {
        Drawn = 0;
        Batches = 0;
        if (effects.Count == 0)
            return;
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var effect in effects)
        {
            var particles = effect.Particles;
            if (particles.Length == 0)
                continue;
            var shape = effect.Emitter.Shape;
            Rlgl.SetTexture(shape == ParticleShape.Ring ? _ring.Id : _dot.Id);
            Rlgl.Begin(DrawMode.Quads);
            Batches++;
            var origin = effect.Owner.Position;
            foreach (ref readonly var p in particles)
            {
                var c = Draw2D.ToColor(p.Colour);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                var at = p.Position - p.Velocity * behind;
                switch (shape)
                {
                    case ParticleShape.Ring:
                        Quad(at + new Vector3(0, 0.05f, 0), Vector3.UnitX * p.Size, Vector3.UnitZ * p.Size);
                        break;
                    case ParticleShape.Arc:
                        Arc(origin, p, camera.Position);
                        break;
                    case ParticleShape.Trail:
                        Trail(p, at, camera.Position);
                        break;
                    default:
                        Quad(at, right * p.Size, up * p.Size);
                        break;
                }
                Drawn++;
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A square of half-extents <paramref name="a"/> and <paramref name="b"/> around <paramref name="c"/>.</summary>
    private static void Quad(Vector3 c, Vector3 a, Vector3 b)
    {
        Corner(c - a - b, 0, 0);
        Corner(c - a + b, 0, 1);
        Corner(c + a + b, 1, 1);
        Corner(c + a - b, 1, 0);
    }

    /// <summary>A curved band round the effect's origin, from the particle back along its way.</summary>
    private static void Arc(Vector3 origin, in Particle p, Vector3 eye)
    {
        var offset = p.Position - origin;
        // The floor of 0.3 keeps a band visible for a particle almost above or at the origin.
        var radius = MathF.Max(new Vector2(offset.X, offset.Z).Length(), 0.3f);
        var angle = MathF.Atan2(offset.Z, offset.X);
        var turn = MathF.Sign(Vector3.Cross(offset, p.Velocity).Y);
        // Motion straight outward, or none, gives sign 0, which would collapse the band to zero
        // sweep.
        if (turn == 0)
            turn = 1;
        const int steps = 6;
        const float sweep = 1.1f;
        var width = p.Size * 0.5f;
        for (var i = 0; i < steps; i++)
        {
            var a0 = angle - turn * sweep * i / steps;
            var a1 = angle - turn * sweep * (i + 1) / steps;
            // Half-height shrinks linearly to a point: 1, 5/6, 4/6 ... 0 of width over the six
            // segments.
            var fade0 = 1f - i / (float)steps;
            var fade1 = 1f - (i + 1) / (float)steps;
            var p0 = origin + new Vector3(MathF.Cos(a0) * radius, offset.Y, MathF.Sin(a0) * radius);
            var p1 = origin + new Vector3(MathF.Cos(a1) * radius, offset.Y, MathF.Sin(a1) * radius);
            var w0 = Vector3.UnitY * width * fade0;
            var w1 = Vector3.UnitY * width * fade1;
            Corner(p0 - w0, 0.5f, 0);
            Corner(p0 + w0, 0.5f, 1);
            Corner(p1 + w1, 0.5f, 1);
            Corner(p1 - w1, 0.5f, 0);
        }
    }

    /// <summary>A streak from the particle back along its velocity, turned to face the eye.</summary>
    private static void Trail(in Particle p, Vector3 at, Vector3 eye)
    {
        var v = p.Velocity;
        var length = MathF.Max(v.Length() * 0.08f, p.Size);
        var dir = v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitY;
        var side = Vector3.Cross(dir, at - eye);
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) * p.Size * 0.5f : Vector3.UnitX * p.Size * 0.5f;
        var tail = at - dir * length;
        Corner(tail - side, 0.5f, 0);
        Corner(tail + side, 0.5f, 1);
        Corner(at + side, 0.5f, 1);
        Corner(at - side, 0.5f, 0);
    }

    private static void Corner(Vector3 v, float u, float t)
    {
        // The coordinate must come first, because Vertex3f stores the vertex with whatever
        // coordinate is current.
        Rlgl.TexCoord2f(u, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_dot);
        Raylib.UnloadTexture(_ring);
    }
}
