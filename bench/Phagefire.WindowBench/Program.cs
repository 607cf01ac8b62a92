using Phagefire.WindowBench;

return args.FirstOrDefault() switch
{
    "frames" => FrameBench.Run(args.Skip(1).ToArray()),
    "startup" => StartupBench.Run(args.Skip(1).ToArray()),
    "bare-window" => BareWindow.Run(args.Skip(1).ToArray()),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Usage (under a display, e.g. bench/window-bench.sh):
          frames [--size WxH] [--frames N] [--msaa]   the worst-case field at 1x, 2x, 4x, 8x beside a plain loop
          startup [--runs N]                          first pixel: the game against a bare window, alternating
          bare-window [--size WxH]                    (used by startup) one frame in a bare window
        """);
    return 2;
}
