using System.Text;

namespace Phagefire.Tests.Desktop;

/// <summary>An RGB picture of the window, read from a binary PPM, with the questions the window tests ask of it.</summary>
internal sealed class Screenshot(int width, int height, byte[] rgb)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public static Screenshot FromPpm(byte[] ppm)
    {
        int pos = 0;
        string Token()
        {
            while (pos < ppm.Length && char.IsWhiteSpace((char)ppm[pos])) pos++;
            int start = pos;
            while (pos < ppm.Length && !char.IsWhiteSpace((char)ppm[pos])) pos++;
            return Encoding.ASCII.GetString(ppm, start, pos - start);
        }
        Assert.Equal("P6", Token());
        int w = int.Parse(Token()), h = int.Parse(Token()), max = int.Parse(Token());
        Assert.Equal(255, max);
        pos++; // the single whitespace before the pixels
        Assert.True(ppm.Length - pos >= w * h * 3, "The screenshot is cut short.");
        return new Screenshot(w, h, ppm.AsSpan(pos, w * h * 3).ToArray());
    }

    private bool IsBlack(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return rgb[i] == 0 && rgb[i + 1] == 0 && rgb[i + 2] == 0;
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    /// <summary>Every pixel the same.</summary>
    public bool SameAs(Screenshot other) => (Width, Height) == (other.Width, other.Height) && rgb.AsSpan().SequenceEqual(other.Pixels);

    private ReadOnlySpan<byte> Pixels => rgb;

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < rgb.Length; i += 3) seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        return seen.Count;
    }

    /// <summary>The smallest rectangle holding every pixel that is not pure black: (x, y, width, height), origin top left.</summary>
    public (int X, int Y, int Width, int Height) NonBlackBounds()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            if (IsBlack(x, y)) continue;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        return maxX < 0 ? (0, 0, 0, 0) : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }
}
