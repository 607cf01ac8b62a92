using Phagefire.StoreSoak;

// write DIR: commits a growing counter forever, printing each value once it is committed.
// soak DIR [kills]: kills a writer over and over at random moments and checks what survived.
// journal DIR [commits]: commits that many steps and prints how large the journal grew.
return args switch
{
    ["write", var dir] => Writer.Run(dir),
    ["soak", var dir] => Soak.Run(dir, 300),
    ["soak", var dir, var kills] when int.TryParse(kills, out var n) && n > 0 => Soak.Run(dir, n),
    ["journal", var dir] => JournalPeak.Run(dir, 5000),
    ["journal", var dir, var commits] when int.TryParse(commits, out var n) && n > 0 => JournalPeak.Run(dir, n),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Phagefire.StoreSoak write DIR | soak DIR [kills] | journal DIR [commits]");
    return 2;
}
