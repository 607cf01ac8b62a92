using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Shows the banner while the save cannot be written: once commits have failed for more than
/// <see cref="ShowAfterSeconds"/>, and until one succeeds again. A single failure (a file briefly
/// locked by another program) is retried at the next frame and never shown.
/// </summary>
public sealed class SaveFailureBanner : Component
{
    public const float ShowAfterSeconds = 1f;

    // ---- scene-set values ----
    public SceneObject? banner;
    public UIText? text;

    private double? _failingSince;

    protected override void OnFrame()
    {
        var failure = Services.Store.CommitFailure;
        if (failure is null) _failingSince = null;
        else _failingSince ??= Time.UnscaledTime;
        bool show = failure != null && Time.UnscaledTime - _failingSince > ShowAfterSeconds;
        if (show && text != null) text.Text = $"Progress can't be saved: {failure!.Reason}\nSave folder: {failure.Folder}";
        banner?.SetActive(show);
    }
}
