/*
 * Runs a hand-written measurement when its flag is the first argument; otherwise BenchmarkDotNet's
 * switcher gets the whole argument list and picks the benchmarks.
 */
using BenchmarkDotNet.Running;
using Phagefire.Bench;

if (args.Length > 0 && args[0] == PlayAllocation.Flag)
{
    PlayAllocation.Run(args.Length > 1 ? int.Parse(args[1]) : 3, args.Length > 2 ? int.Parse(args[2]) : 10);
    return;
}
if (args.Length > 0 && args[0] == PilotCost.Flag)
{
    PilotCost.Run(args.Length > 1 ? int.Parse(args[1]) : 30, args.Length > 2 ? int.Parse(args[2]) : 3);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
