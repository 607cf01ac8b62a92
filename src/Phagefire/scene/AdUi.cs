using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The ad service and the reward reason, and the notice shown when a video is asked for and none is ready.</summary>
public static class AdUi
{
    /// <summary>Builds the canvas of the "No video available" notice.</summary>
    public static void Build(Scene scene)
    {
        var overlay = scene.CreateObject("AdCanvas");
        overlay.Add<Canvas>(c => c.SortOrder = SceneValues.AdValues.NoticeCanvasOrder);
        var size = new Vector2(5.4f, 0.62f);
        var notice = Ui.Image(scene, overlay, "novideo_notice", SceneValues.AdValues.NoticePlace, size, IconArt.Pill).Owner;
        Ui.Text(scene, notice, "novideo text", Vector2.Zero, size, adsmanager.NoVideoText, 0.19f, Palette.Text);
        notice.SetActive(false);

        var ads = scene.CreateObject("AdsManager");
        ads.Add<adsmanager>(a =>
        {
            a.Appid = SceneValues.AdValues.Appid;
            a.Reward_Id = SceneValues.AdValues.Reward_Id;
            a.Interstitial_Id = SceneValues.AdValues.Interstitial_Id;
            a.novideo_notice = notice;
        });
        ads.Add<rewards>();
    }
}
