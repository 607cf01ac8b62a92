using Phagefire.Desktop;

namespace Phagefire.Tests.Desktop;

/// <summary>The window start connects raylib's own GLFW first; that needs raylib's full symbol table.</summary>
public sealed class ElfSymbolsTests
{
    private static readonly string[] Wanted = ["InitWindow", "glfwInit"];

    [Fact]
    public void The_shipped_raylib_lists_glfw_init()
    {
        var raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.Functions(raylib, Wanted);
        Assert.All(found, address => Assert.NotEqual(0UL, address));
        Assert.NotEqual(found[0], found[1]);
        // The same library, as the program loads it, is found (not initialised: that needs a display).
        Assert.True(RaylibGlfw.Find(out var whyNot) is not null, whyNot);
    }

    // A start, then that many 0xFF bytes (offsets and counts far past the end of the file).
    [Theory]
    [InlineData("", 0)]
    [InlineData("not an ELF file at all", 100)]
    [InlineData("\u007fELF\u0002\u0001", 200)]
    public void Anything_else_lists_nothing(string start, int garbage)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, [.. System.Text.Encoding.ASCII.GetBytes(start), .. Enumerable.Repeat((byte)0xFF, garbage)]);
            Assert.All(ElfSymbols.Functions(file, Wanted), address => Assert.Equal(0UL, address));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
