using Phagefire.WindowBench;

// starts GAME_DLL [N]: N window starts (200 by default) on a busy display, each closed by a close request.
// idle GAME_DLL BARE_DLL [SECONDS]: processor use and frame times of the idle menu beside a bare raylib window.
// startup GAME_DLL BARE_DLL [RUNS] [OTHER_GAME_DLL]: first pixel of the game (and another build) against a bare raylib window, started in turn (10 each).
// soak GAME_DLL [MINUTES] [--size WxH]: resident size and allocations over a window autoplay (10 min by default).
// music GAME_DLL [OTHER_GAME_DLL] [--rounds N] [--seconds S] [--spinners N]: silent gaps in the music on a loaded machine.
// idlemenu BARE_DLL GAME_DLL [GAME_DLL...] [--rounds N] [--seconds S] [--size WxH]: the idle menu of each build beside a bare window, measured in turn, with ratios.
// frames [--size WxH] [--frames N] [--msaa]: the worst-case field drawn in a window at 1, 2, 4, 8 giant waves beside a plain loop.
// GAME_DLL is a built Phagefire.Desktop.dll, so two builds can be compared.
return args switch
{
    ["starts", var game] => StartSoak.Run(Path.GetFullPath(game), 200),
    ["starts", var game, var n] when int.TryParse(n, out int count) && count > 0 => StartSoak.Run(Path.GetFullPath(game), count),
    ["idle", var game, var bare] => IdleBench.Run(Path.GetFullPath(game), Path.GetFullPath(bare), 10),
    ["idle", var game, var bare, var s] when int.TryParse(s, out int seconds) && seconds > 0 => IdleBench.Run(Path.GetFullPath(game), Path.GetFullPath(bare), seconds),
    ["startup", var game, var bare] => StartupBench.Run(Path.GetFullPath(game), Path.GetFullPath(bare), 10),
    ["startup", var game, var bare, var n] when int.TryParse(n, out int runs) && runs > 0 => StartupBench.Run(Path.GetFullPath(game), Path.GetFullPath(bare), runs),
    ["startup", var game, var bare, var n, var other] when int.TryParse(n, out int runs) && runs > 0 =>
        StartupBench.Run(Path.GetFullPath(game), Path.GetFullPath(bare), runs, Path.GetFullPath(other)),
    ["idlemenu", var bare, .. var rest] when rest.Length > 0 && !rest[0].StartsWith("--", StringComparison.Ordinal) =>
        IdleMenuBench.Run(Path.GetFullPath(bare), [.. rest.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(Path.GetFullPath)],
                          BenchArgs.Number(rest, "--rounds", 5), BenchArgs.Number(rest, "--seconds", 4), BenchArgs.Size(rest, (540, 960))),
    ["frames", .. var rest] => FrameBench.Run(rest),
    ["music", .. var rest] => MusicLoadBench.Run(rest),
    ["soak", var game, .. var rest] => SoakBench.Run(Path.GetFullPath(game), rest is [var m, ..] && int.TryParse(m, out int minutes) && minutes > 0 ? minutes : 10, BenchArgs.Size(rest, (540, 960))),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Phagefire.WindowBench starts GAME_DLL [N] | idle GAME_DLL BARE_DLL [SECONDS] | startup GAME_DLL BARE_DLL [RUNS] [OTHER_GAME_DLL]\n" +
                            "                             | idlemenu BARE_DLL GAME_DLL [GAME_DLL...] [--rounds N] [--seconds S] [--size WxH]\n" +
                            "                             | frames [--size WxH] [--frames N] [--msaa] | soak GAME_DLL [MINUTES] [--size WxH]\n" +
                            "                             | music GAME_DLL [OTHER_GAME_DLL] [--rounds N] [--seconds S] [--spinners N]");
    return 2;
}
