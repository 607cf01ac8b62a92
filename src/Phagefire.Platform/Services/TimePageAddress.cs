namespace Phagefire.Platform;

/// <summary>
/// Where the time page is. A host that serves its own page learns the port only once the page has
/// started, so the address may become known a little after the scene loads.
/// </summary>
public sealed class TimePageAddress
{
    private readonly Task<string> _url;

    private TimePageAddress(Task<string> url, bool thisComputer = false)
    {
        _url = url;
        IsThisComputer = thisComputer;
    }

    /// <summary>No time page: a fetch finds nothing, as with a page that does not answer.</summary>
    public static readonly TimePageAddress None = At("");

    /// <summary>An address known from the start.</summary>
    public static TimePageAddress At(string url) => new(Task.FromResult(url));

    /// <summary>
    /// An address known when <paramref name="url"/> completes; a failed start leaves it empty.
    /// <paramref name="thisComputer"/>: the page is served by this machine from its own clock.
    /// </summary>
    public static TimePageAddress Later(Task<string> url, bool thisComputer = false) =>
        new(url.ContinueWith(t => t.IsCompletedSuccessfully ? t.Result : "", TaskScheduler.Default), thisComputer);

    /// <summary>The page only repeats this computer's clock, so its time is no check on that clock.</summary>
    public bool IsThisComputer { get; }

    /// <summary>The address, or null while it is not known yet.</summary>
    public string? Known => _url.IsCompletedSuccessfully ? _url.Result : null;

    /// <summary>Completes when the address is known (possibly as the empty text).</summary>
    public Task Ready => _url;
}
