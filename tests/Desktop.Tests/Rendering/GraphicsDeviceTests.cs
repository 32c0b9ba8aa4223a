/*
 * Checks that GraphicsDevice.IsSoftware tells software renderers from graphics cards by the name
 * the driver reports.
 */
using CoopFamily.Platform.Desktop.Rendering;

namespace CoopFamily.Desktop.Tests.Rendering;

public sealed class GraphicsDeviceTests
{
    /// <summary>
    /// The Radeon row also mentions LLVM, so that word alone must not count as software. A missing
    /// name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6700 XT (radeonsi, navi22, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_told_by_their_name(string? renderer, bool software) =>
        Assert.Equal(software, GraphicsDevice.IsSoftware(renderer));
}
