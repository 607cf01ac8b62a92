namespace Phagefire.Platform;

/// <summary>Where the lines of a text sit across its rectangle.</summary>
public enum TextAlign
{
    /// <summary>Against the left edge.</summary>
    Left,
    /// <summary>Centred.</summary>
    Center,
    /// <summary>Against the right edge.</summary>
    Right,
}

/// <summary>A line (or lines) of text inside its object's <see cref="UIRect"/>.</summary>
public sealed class UIText : Component
{
    private string? _text = "";
    private char[] _letters = [];
    private int _letterCount;

    /// <summary>The words shown; a line break starts a new line.</summary>
    public string Text
    {
        // Letters written with SetLetters become a string only when someone asks for one.
        get => _text ??= new string(_letters, 0, _letterCount);
        set => _text = value ?? "";
    }

    /// <summary>The words shown, as the renderer reads them: no string is made for them.</summary>
    public ReadOnlySpan<char> Letters => _text is { } text ? text.AsSpan() : _letters.AsSpan(0, _letterCount);

    /// <summary>
    /// Rewrites the words from <paramref name="letters"/> into a buffer the text keeps, so a text that
    /// changes all the time (a countdown) makes no garbage.
    /// </summary>
    public void SetLetters(ReadOnlySpan<char> letters)
    {
        if (_letters.Length < letters.Length) _letters = new char[letters.Length];
        letters.CopyTo(_letters);
        _letterCount = letters.Length;
        _text = null;
    }

    /// <summary>Letter height in world units, before the object's scale.</summary>
    public float FontSize { get; set; } = 0.3f;
    /// <summary>The letters' colour.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Where the lines sit across the rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>A soft dark edge that keeps text readable over busy backgrounds.</summary>
    public bool Shadow { get; set; } = true;
}
