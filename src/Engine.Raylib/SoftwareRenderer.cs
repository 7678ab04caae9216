namespace LittleStable.Engine.Raylib;

/// <summary>Recognises OpenGL renderers that rasterise on the CPU, where multisampling multiplies the cost of every pixel.</summary>
public static class SoftwareRenderer
{
    private static readonly string[] Names =
    [
        "llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "GDI Generic", "Microsoft Basic Render",
    ];

    /// <summary>Whether the renderer named by the driver (GL_RENDERER) is a software one; an unknown name counts as hardware.</summary>
    public static bool Is(string? renderer) =>
        !string.IsNullOrWhiteSpace(renderer) && Names.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
