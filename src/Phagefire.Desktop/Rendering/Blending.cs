using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// How colours meet what is already drawn. Atlas pages keep their colours premultiplied by their
/// alpha, so that a picture made of overlapping shapes can be laid over the window in one step as
/// its shapes would have been, one by one; the window's frame then blends premultiplied colours too.
/// </summary>
internal static class Blending
{
    private const int One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, Add = 0x8006;

    /// <summary>Plain colours drawn into a page: its colour gathers them premultiplied, its alpha their cover.</summary>
    public static void IntoAtlas()
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Premultiplied colours (pages, and shapes whose colours were premultiplied) over the window.</summary>
    public static void Premultiplied() => Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

    /// <summary>raylib's own blending, for text and whatever else draws after the scene.</summary>
    public static void Straight() => Rlgl.SetBlendMode(BlendMode.Alpha);
}
