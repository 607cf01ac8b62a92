using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// Opens the window on a thread of its own, so the thread that will draw in it can build the scene
/// meanwhile, then hands the window's drawing context over to that thread. Where raylib's GLFW
/// cannot be reached to move the context, the window is opened on the caller's thread instead.
/// </summary>
internal sealed unsafe class WindowOpening
{
    public delegate bool Connector(RaylibGlfw? glfw, out string whyNot);
    public delegate bool Creator(out string whyNot);

    private readonly Connector _connect;
    private readonly Creator _create;
    private readonly ILog _log;
    private readonly Thread _thread;
    private readonly TaskCompletionSource _connectAnswered = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private RaylibGlfw? _glfw;
    private bool _onCaller, _connected, _opened;
    private string _whyNot = "";

    private WindowOpening(Connector connect, Creator create, ILog log)
    {
        _connect = connect;
        _create = create;
        _log = log;
        _thread = new Thread(OpenAndRelease) { IsBackground = true, Name = "window opening" };
        _thread.Start();
    }

    /// <summary>Starts connecting to the display with <paramref name="connect"/> and creating the window with <paramref name="create"/>.</summary>
    public static WindowOpening Begin(Connector connect, Creator create, ILog log) => new(connect, create, log);

    /// <summary>Waits until the display took or refused the connection; false (with the reason) when it refused.</summary>
    public bool WaitConnected(out string whyNot)
    {
        _connectAnswered.Task.Wait();
        if (_onCaller) _connected = _connect(null, out _whyNot);
        whyNot = _whyNot;
        return _connected;
    }

    /// <summary>Waits for the window (call after <see cref="WaitConnected"/> said yes); once true, the calling thread draws in it.</summary>
    public bool Finish(out string whyNot)
    {
        _thread.Join();
        if (_onCaller) _opened = _create(out _whyNot);
        else if (_opened) _glfw!.MakeContextCurrent(Raylib.GetWindowHandle());
        whyNot = _whyNot;
        return _opened;
    }

    private void OpenAndRelease()
    {
        _glfw = RaylibGlfw.Find(out var unreachable);
        if (_glfw is null)
        {
            _log.Log($"window: {unreachable}; checking the display instead");
            _onCaller = true;
            _connectAnswered.SetResult();
            return;
        }
        _connected = _connect(_glfw, out _whyNot);
        _connectAnswered.SetResult();
        if (!_connected) return;
        _opened = _create(out _whyNot);
        if (_opened) _glfw.MakeContextCurrent(null);
    }
}
