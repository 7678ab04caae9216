using System.Numerics;
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Sprite masks on the GPU. The first masked renderer of a frame paints every active mask's opaque
/// pixels into a window-sized coverage texture (union by maximum, edges smoothed over one pixel at
/// the alpha cutoff); masked renderers then draw through a shader that keeps their pixels inside or
/// outside that coverage.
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
        uniform vec2 renderSize;
        uniform int outside;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float covered = texture(coverage, gl_FragCoord.xy / renderSize).a;
            float keep = outside == 1 ? 1.0 - covered : covered;
            finalColor = vec4(texel.rgb, texel.a * keep);
        }
        """;

    private readonly Shader coverageShader;
    private readonly int cutoffLocation;
    private readonly Shader clipShader;
    private readonly int coverageLocation;
    private readonly int renderSizeLocation;
    private readonly int outsideLocation;
    private RenderTexture2D target;
    private bool painted;

    /// <summary>Compiles the coverage and clip shaders; needs an open window.</summary>
    public RaylibMasks()
    {
        coverageShader = Raylib_cs.Raylib.LoadShaderFromMemory(VertexShader, CoverageShader);
        cutoffLocation = Raylib_cs.Raylib.GetShaderLocation(coverageShader, "cutoff");
        clipShader = Raylib_cs.Raylib.LoadShaderFromMemory(VertexShader, ClipShader);
        coverageLocation = Raylib_cs.Raylib.GetShaderLocation(clipShader, "coverage");
        renderSizeLocation = Raylib_cs.Raylib.GetShaderLocation(clipShader, "renderSize");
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
        var size = new Vector2(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        Raylib_cs.Raylib.SetShaderValue(clipShader, renderSizeLocation, size, ShaderUniformDataType.Vec2);
        Raylib_cs.Raylib.SetShaderValue(clipShader, outsideLocation, interaction == SpriteMaskInteraction.VisibleOutsideMask ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>Ends the clipped drawing started by <see cref="Begin"/>.</summary>
    public void End() => Raylib_cs.Raylib.EndShaderMode();

    /// <summary>Whether the shaders compiled (a driver without GLSL 3.30 cannot mask).</summary>
    public bool Available => coverageShader.Id != 0 && clipShader.Id != 0 && coverageShader.Id != Rlgl.GetShaderIdDefault();

    private void Paint(IReadOnlyList<SpriteMask> masks, Camera camera, RaylibRenderer renderer)
    {
        EnsureTarget(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        Raylib_cs.Raylib.BeginTextureMode(target);
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOne, GlOne, GlOne, GlMax, GlMax);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib_cs.Raylib.BeginShaderMode(coverageShader);
        foreach (var mask in masks)
        {
            Raylib_cs.Raylib.SetShaderValue(coverageShader, cutoffLocation, Math.Clamp(mask.AlphaCutoff, 0.001f, 1f), ShaderUniformDataType.Float);
            renderer.DrawWorldSprite(mask.Sprite!, mask.Transform, false, false, Color.White, camera);
            // Each mask may have its own cutoff; flush before the uniform changes.
            Rlgl.DrawRenderBatchActive();
        }
        Raylib_cs.Raylib.EndShaderMode();
        Raylib_cs.Raylib.EndBlendMode();
        Raylib_cs.Raylib.EndTextureMode();
        painted = true;
    }

    private void EnsureTarget(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(target);
        target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Frees the coverage texture and the shaders.</summary>
    public void Dispose()
    {
        if (target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(target);
        target = default;
        Raylib_cs.Raylib.UnloadShader(coverageShader);
        Raylib_cs.Raylib.UnloadShader(clipShader);
    }
}
