using System.Numerics;
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Sprite masks on the GPU. The first masked renderer of a frame paints every active mask's opaque
/// pixels into a coverage texture (union by maximum, edges smoothed over one pixel at the alpha
/// cutoff) that spans only the window rectangle the masks cover, not the whole window: a spotlight's
/// hole is a small part of the picture, and on a software renderer clearing and filling a
/// window-sized texture every frame costs as much as drawing a full-screen sprite. Masked renderers
/// then draw, in one pass each, through a shader that keeps their pixels inside or outside that
/// coverage, and treats everything beyond its rectangle as uncovered.
/// </summary>
internal sealed class RaylibMasks : IDisposable
{
    private const int GlOne = 1;
    private const int GlMax = 0x8008;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Coverage is 1 where the mask's alpha passes the cutoff, with a one-pixel ramp so edges are not stair-stepped.
    private const string CoverageShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            float alpha = texture(texture0, fragTexCoord).a;
            float ramp = max(fwidth(alpha), 0.0001);
            float coverage = smoothstep(cutoff - ramp, cutoff + ramp, alpha);
            finalColor = vec4(coverage);
        }
        """;

    private const string ClipShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D coverage;
        uniform vec4 bounds;
        uniform vec2 coverageSize;
        uniform float renderHeight;
        uniform int outside;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            // The fragment in window pixels from the covered rectangle's top-left corner, y down.
            vec2 at = vec2(gl_FragCoord.x - bounds.x, renderHeight - gl_FragCoord.y - bounds.y);
            bool inside = at.x >= 0.0 && at.y >= 0.0 && at.x < bounds.z && at.y < bounds.w;
            float covered = inside ? texture(coverage, vec2(at.x / coverageSize.x, 1.0 - at.y / coverageSize.y)).a : 0.0;
            float keep = outside == 1 ? 1.0 - covered : covered;
            finalColor = vec4(texel.rgb, texel.a * keep);
        }
        """;

    private readonly Shader coverageShader;
    private readonly int cutoffLocation;
    private readonly Shader clipShader;
    private readonly int coverageLocation;
    private readonly int boundsLocation;
    private readonly int coverageSizeLocation;
    private readonly int renderHeightLocation;
    private readonly int outsideLocation;
    private RenderTexture2D target;
    private Vector4 bounds;
    private bool painted;

    /// <summary>Compiles the coverage and clip shaders; needs an open window.</summary>
    public RaylibMasks()
    {
        coverageShader = Raylib_cs.Raylib.LoadShaderFromMemory(VertexShader, CoverageShader);
        cutoffLocation = Raylib_cs.Raylib.GetShaderLocation(coverageShader, "cutoff");
        clipShader = Raylib_cs.Raylib.LoadShaderFromMemory(VertexShader, ClipShader);
        coverageLocation = Raylib_cs.Raylib.GetShaderLocation(clipShader, "coverage");
        boundsLocation = Raylib_cs.Raylib.GetShaderLocation(clipShader, "bounds");
        coverageSizeLocation = Raylib_cs.Raylib.GetShaderLocation(clipShader, "coverageSize");
        renderHeightLocation = Raylib_cs.Raylib.GetShaderLocation(clipShader, "renderHeight");
        outsideLocation = Raylib_cs.Raylib.GetShaderLocation(clipShader, "outside");
    }

    /// <summary>Forgets last frame's coverage; masks may have moved.</summary>
    public void NewFrame() => painted = false;

    /// <summary>Starts drawing one renderer clipped by the masks (at least one); end with <see cref="End"/>.</summary>
    public void Begin(SpriteMaskInteraction interaction, IReadOnlyList<SpriteMask> masks, Camera camera, RaylibRenderer renderer)
    {
        if (!painted) Paint(masks, camera, renderer);
        Raylib_cs.Raylib.BeginShaderMode(clipShader);
        // Samplers are bound per batch, so they are set after the shader mode starts.
        Raylib_cs.Raylib.SetShaderValueTexture(clipShader, coverageLocation, target.Texture);
        Raylib_cs.Raylib.SetShaderValue(clipShader, boundsLocation, bounds, ShaderUniformDataType.Vec4);
        var coverageSize = new Vector2(target.Texture.Width, target.Texture.Height);
        Raylib_cs.Raylib.SetShaderValue(clipShader, coverageSizeLocation, coverageSize, ShaderUniformDataType.Vec2);
        Raylib_cs.Raylib.SetShaderValue(clipShader, renderHeightLocation, (float)Raylib_cs.Raylib.GetRenderHeight(), ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValue(clipShader, outsideLocation, interaction == SpriteMaskInteraction.VisibleOutsideMask ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>Ends the clipped drawing started by <see cref="Begin"/>.</summary>
    public void End() => Raylib_cs.Raylib.EndShaderMode();

    /// <summary>Whether the shaders compiled (a driver without GLSL 3.30 cannot mask).</summary>
    public bool Available => coverageShader.Id != 0 && clipShader.Id != 0 && coverageShader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>The size of the coverage texture (zero before anything was masked).</summary>
    public (int Width, int Height) CoverageSize => (target.Texture.Width, target.Texture.Height);

    private void Paint(IReadOnlyList<SpriteMask> masks, Camera camera, RaylibRenderer renderer)
    {
        painted = true;
        var covered = ScreenBounds(masks, camera);
        bounds = new Vector4(covered.X, covered.Y, covered.Width, covered.Height);
        if (covered.Width <= 0 || covered.Height <= 0) return;
        EnsureTarget(covered.Width, covered.Height);
        Raylib_cs.Raylib.BeginTextureMode(target);
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Window pixels are drawn shifted so the covered rectangle's corner is the texture's corner.
        Rlgl.PushMatrix();
        Rlgl.Translatef(-covered.X, -covered.Y, 0f);
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOne, GlOne, GlOne, GlMax, GlMax);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib_cs.Raylib.BeginShaderMode(coverageShader);
        // Indexed, as a foreach over the interface would allocate an enumerator every frame.
        for (int i = 0; i < masks.Count; i++)
        {
            var mask = masks[i];
            Raylib_cs.Raylib.SetShaderValue(coverageShader, cutoffLocation, Math.Clamp(mask.AlphaCutoff, 0.001f, 1f), ShaderUniformDataType.Float);
            renderer.DrawWorldSprite(mask.Sprite!, mask.Transform, false, false, Color.White, camera);
            // Each mask may have its own cutoff; flush before the uniform changes.
            Rlgl.DrawRenderBatchActive();
        }
        Raylib_cs.Raylib.EndShaderMode();
        Raylib_cs.Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib_cs.Raylib.EndTextureMode();
    }

    /// <summary>The window pixels the masks' sprites cover, a pixel of margin around, within the window.</summary>
    private static Rectangle ScreenBounds(IReadOnlyList<SpriteMask> masks, Camera camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < masks.Count; i++)
        {
            var (a, b, c, d) = masks[i].WorldCorners;
            foreach (var corner in (ReadOnlySpan<Vector2>)[a, b, c, d])
            {
                var screen = camera.WorldToScreen(corner);
                min = Vector2.Min(min, screen);
                max = Vector2.Max(max, screen);
            }
        }
        int left = Math.Max(0, (int)MathF.Floor(min.X) - 1), top = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        int right = Math.Min(Raylib_cs.Raylib.GetScreenWidth(), (int)MathF.Ceiling(max.X) + 1);
        int bottom = Math.Min(Raylib_cs.Raylib.GetScreenHeight(), (int)MathF.Ceiling(max.Y) + 1);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private void EnsureTarget(float width, float height)
    {
        // Grown in steps and never shrunk, so a mask that moves or turns does not remake it every frame.
        if (target.Id != 0 && target.Texture.Width >= width && target.Texture.Height >= height) return;
        int w = Math.Max(target.Texture.Width, RoundUp(width)), h = Math.Max(target.Texture.Height, RoundUp(height));
        if (target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(target);
        target = Raylib_cs.Raylib.LoadRenderTexture(w, h);
        Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    private static int RoundUp(float size) => ((int)MathF.Ceiling(size) + 63) / 64 * 64;

    /// <summary>Frees the coverage texture and the shaders.</summary>
    public void Dispose()
    {
        if (target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(target);
        target = default;
        Raylib_cs.Raylib.UnloadShader(coverageShader);
        Raylib_cs.Raylib.UnloadShader(clipShader);
    }
}
