using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// One render texture that sprite pictures are drawn into, packed in shelves (rows as tall as their
/// tallest picture). A page is emptied as a whole, never in part: what was on it is known to be gone
/// by its <see cref="Generation"/>. It has no depth buffer, as pictures are drawn back to front. The
/// page's bookkeeping is made once and kept, its texture loaded when needed, so a page made in play
/// allocates nothing.
/// </summary>
internal sealed class AtlasPage
{
    private const int MostShelves = 128;

    private readonly int[] _shelfY = new int[MostShelves];
    private readonly int[] _shelfHeight = new int[MostShelves];
    private readonly int[] _shelfUsed = new int[MostShelves];
    private int _shelves, _bottom;

    public RenderTexture2D Target { get; private set; }
    public int Width => Target.Texture.Width;
    public int Height => Target.Texture.Height;
    /// <summary>Grows each time the page is emptied; a cell made on an earlier one is gone.</summary>
    public int Generation { get; private set; }
    /// <summary>The renderer's frame that last drew from or into this page.</summary>
    public long LastUsed { get; set; }

    /// <summary>
    /// Makes the page's render texture, of the given size, cleared; false when the driver cannot make
    /// one. A page sampled <paramref name="exactly"/> reads the nearest pixel: right for pictures drawn
    /// where they were made (a background), and cheaper for the software rasterizer over a whole window.
    /// </summary>
    public unsafe bool Load(int width, int height, bool exactly = false)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return false;
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = texture != 0 && Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        Target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!complete)
        {
            Unload();
            return false;
        }
        Raylib.SetTextureFilter(Target.Texture, exactly ? TextureFilter.Point : TextureFilter.Bilinear);
        Empty();
        return true;
    }

    /// <summary>Nothing has been placed on the page since it was last emptied.</summary>
    public bool IsEmpty => _bottom == 0;

    /// <summary>Takes a free <paramref name="width"/> by <paramref name="height"/> place on the page, if there is one.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > Width || height > Height) return false;
        // The lowest shelf it fits on without wasting more than half the shelf's height.
        for (int i = 0; i < _shelves; i++)
        {
            if (height > _shelfHeight[i] || height * 2 < _shelfHeight[i] || _shelfUsed[i] + width > Width) continue;
            x = _shelfUsed[i];
            y = _shelfY[i];
            _shelfUsed[i] += width;
            return true;
        }
        if (_shelves == MostShelves || _bottom + height > Height) return false;
        _shelfY[_shelves] = _bottom;
        _shelfHeight[_shelves] = height;
        _shelfUsed[_shelves] = width;
        _shelves++;
        y = _bottom;
        _bottom += height;
        return true;
    }

    /// <summary>Clears the page and forgets every cell on it.</summary>
    public void Empty()
    {
        Raylib.BeginTextureMode(Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        Forget();
    }

    /// <summary>Lets the render texture go; the page can be loaded again.</summary>
    public void Unload()
    {
        if (Target.Texture.Id != 0) Rlgl.UnloadTexture(Target.Texture.Id);
        if (Target.Id != 0) Rlgl.UnloadFramebuffer(Target.Id);
        Target = default;
        Forget();
    }

    private void Forget()
    {
        _shelves = 0;
        _bottom = 0;
        Generation++;
    }
}
