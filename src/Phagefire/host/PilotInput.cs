using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>One input the pilot has planned for a coming frame: nothing, the finger down (or moving) at a point, the finger up, or a key.</summary>
internal readonly struct PilotInput
{
    private enum Kind { Nothing, Down, Up, Key }

    private readonly Kind _kind;
    private readonly Vector2 _at;
    private readonly Key _key;

    private PilotInput(Kind kind, Vector2 at, Key key) => (_kind, _at, _key) = (kind, at, key);

    public static PilotInput Nothing => default;
    public static PilotInput Up => new(Kind.Up, default, default);
    public static PilotInput Down(Vector2 at) => new(Kind.Down, at, default);
    public static PilotInput Press(Key key) => new(Kind.Key, default, key);

    public void FeedTo(InputState input)
    {
        switch (_kind)
        {
            case Kind.Down: input.FeedPointerDown(_at); break;
            case Kind.Up: input.FeedPointerUp(); break;
            case Kind.Key: input.FeedKey(_key); break;
        }
    }
}
