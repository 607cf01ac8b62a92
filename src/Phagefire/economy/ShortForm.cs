namespace Phagefire;

/// <summary>One screen's limits and suffixes of the short form.</summary>
public sealed record ShortForm(int PlainBelow, int MillionsFrom, int BillionsFrom, string Thousands, string Millions, string Billions)
{
    /// <summary>Amounts written in plain digits whatever their tier.</summary>
    public IReadOnlyList<int> PlainAlways { get; init; } = [];

    /// <summary>Writes a count in this short form; a few counts always stay in plain digits.</summary>
    public string Format(int n) => PlainAlways.Contains(n)
        ? n.ToString()
        : ShortNumber.Format(n, PlainBelow, MillionsFrom, BillionsFrom, Thousands, Millions, Billions);
}
