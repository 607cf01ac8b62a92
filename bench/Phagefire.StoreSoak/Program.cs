using Phagefire.StoreSoak;

// write DIR: commits a growing counter forever, printing each value once it is committed.
// soak DIR [kills]: kills a writer over and over at random moments and checks what survived.
return args switch
{
    ["write", var dir] => Writer.Run(dir),
    ["soak", var dir] => Soak.Run(dir, 300),
    ["soak", var dir, var kills] when int.TryParse(kills, out var n) && n > 0 => Soak.Run(dir, n),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Phagefire.StoreSoak write DIR | soak DIR [kills]");
    return 2;
}
