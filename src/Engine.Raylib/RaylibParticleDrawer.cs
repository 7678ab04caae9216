using System.Numerics;
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>Draws a particle emitter's live particles as textured quads (soft discs when it has no sprite).</summary>
public sealed class RaylibParticleDrawer
{
    private readonly RaylibRenderer renderer;

    /// <summary>A drawer using the renderer's GPU textures.</summary>
    public RaylibParticleDrawer(RaylibRenderer renderer) => this.renderer = renderer;

    /// <summary>Draws one emitter through the camera.</summary>
    public void Draw(ParticleEmitter emitter, Camera camera)
    {
        var particles = emitter.Particles;
        if (particles.IsEmpty) return;
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var sprite = emitter.Sprite;
        if (emitter.Additive) Raylib_cs.Raylib.BeginBlendMode(BlendMode.Additive);
        if (sprite is null)
        {
            foreach (ref readonly var p in particles)
            {
                if (p.Color.A <= 0f) continue;
                var centre = camera.WorldToScreen(p.Position);
                Raylib_cs.Raylib.DrawCircleV(centre, p.Size * pixelsPerUnit / 2f, RaylibRenderer.ToRaylib(p.Color));
            }
        }
        else
        {
            var texture = renderer.Texture(sprite.Texture);
            var rect = sprite.Rect;
            var source = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
            // Size is the longer side of the sprite's frame; the other keeps the frame's proportions.
            var frame = sprite.Frame;
            float longest = MathF.Max(frame.Width, frame.Height);
            var aspect = new Vector2(frame.Width / longest, frame.Height / longest);
            foreach (ref readonly var p in particles)
            {
                if (p.Color.A <= 0f) continue;
                var size = aspect * (p.Size * pixelsPerUnit);
                if (size.X < 0.5f && size.Y < 0.5f) continue;
                var centre = camera.WorldToScreen(p.Position);
                var (drawn, origin) = RaylibRenderer.Content(sprite, size, size / 2f, false, false);
                var dest = new Rectangle(centre.X, centre.Y, drawn.X, drawn.Y);
                Raylib_cs.Raylib.DrawTexturePro(texture, source, dest, origin, -p.Rotation, RaylibRenderer.ToRaylib(p.Color));
            }
        }
        if (emitter.Additive) Raylib_cs.Raylib.EndBlendMode();
    }
}
