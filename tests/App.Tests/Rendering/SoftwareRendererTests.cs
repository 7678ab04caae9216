/*
 * Checks that SoftwareRenderer.Is recognises CPU rasterisers by their renderer name and answers
 * false for graphics cards and for an empty or null name.
 */
using LittleStable.Engine.Raylib;

namespace LittleStable.App.Tests;

public sealed class SoftwareRendererTests
{
    /// <summary>
    /// The Radeon name contains "LLVM" just as llvmpipe's does, so matching on that word alone
    /// would fail its row.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 580 (radeonsi, polaris10, LLVM 15.0.7)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Tells_cpu_rasterisers_from_graphics_cards(string? renderer, bool software) =>
        Assert.Equal(software, SoftwareRenderer.Is(renderer));
}
