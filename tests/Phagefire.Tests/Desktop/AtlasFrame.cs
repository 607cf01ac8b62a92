using Phagefire.Desktop;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Tests.Desktop;

/// <summary>One frame of an atlas on its own, as the renderer runs it: the pictures asked for in the last frame are made first, then this frame asks.</summary>
internal static class AtlasFrame
{
    public static void Run(SpriteAtlas atlas, Letterbox box, Action ask, TextPictures? texts = null)
    {
        Raylib.BeginDrawing();
        atlas.BeginFrame(box);
        // The glyphs themselves are not what is tested: a text's page is left as it is.
        texts?.Make((_, in _, _) => { });
        atlas.Close();
        ask();
        Raylib.EndDrawing();
    }
}
