/*
 * GlPresenter decides from the renderer's name whether OpenGL draws on the processor, and from the
 * device folder whether trying OpenGL is worthwhile at all. Both checks are tested without opening
 * a window.
 */
using Talvoran.Desktop.Window;

namespace Talvoran.Tests.Desktop.Window;

public class GlPresenterTests
{
    /// <summary>
    /// The AMD row names LLVM although a graphics card does the drawing, so a search for "LLVM"
    /// alone would pass over a real card.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    public void Only_an_OpenGL_drawn_on_the_processor_is_passed_over(string renderer, bool software) =>
        Assert.Equal(software, GlPresenter.DrawsInSoftware(renderer));

    /// <summary>
    /// An entry that ends in a slash becomes a folder, any other an empty file. A "dri" folder with
    /// nothing in it does not count as a device.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "dri/" }, false)]
    [InlineData(new[] { "dri/renderD128" }, true)]
    [InlineData(new[] { "dri/card0", "dri/by-path/" }, true)]
    [InlineData(new[] { "nvidiactl" }, true)]
    [InlineData(new[] { "dxg" }, true)]
    public void OpenGL_is_only_tried_on_a_Linux_machine_with_a_graphics_device(string[] entries, bool tried)
    {
        if (!OperatingSystem.IsLinux()) return;
        var devices = Directory.CreateTempSubdirectory("devices-").FullName;
        try
        {
            foreach (var entry in entries)
            {
                var path = Path.Combine(devices, entry);
                // A file's parent folder has to exist before the file can be written, so it is
                // made here too.
                Directory.CreateDirectory(entry.EndsWith('/') ? path : Path.GetDirectoryName(path)!);
                if (!entry.EndsWith('/')) File.WriteAllText(path, "");
            }
            Assert.Equal(tried, GlPresenter.MayHaveGraphicsDevice(devices));
        }
        finally
        {
            Directory.Delete(devices, recursive: true);
        }
    }
}
