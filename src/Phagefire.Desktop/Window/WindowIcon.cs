using System.Runtime.InteropServices;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>The window's icon: the game's own, as its icon files have it, at the sizes a title bar and a task switcher use.</summary>
internal static unsafe class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64];

    /// <summary>The icon's pixels at each size, drawn off the window's thread while the window opens.</summary>
    public static Task<byte[][]> Prepare() => Task.Run(() => Sizes.Select(size => IconPicture.Rgba(AppIconArt.Icon, size)).ToArray());

    /// <summary>Gives the open window the icon (the window system keeps its own copy).</summary>
    public static void Show(byte[][] pictures)
    {
        var pins = pictures.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[pictures.Length];
            for (int i = 0; i < pictures.Length; i++)
                images[i] = new Image { Data = (void*)pins[i].AddrOfPinnedObject(), Width = Sizes[i], Height = Sizes[i], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
