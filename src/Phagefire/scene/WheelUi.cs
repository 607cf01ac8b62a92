using System.Numerics;
using Phagefire.Platform;
using static Phagefire.SceneValues;

namespace Phagefire;

/// <summary>The lucky wheel: its button on the menu's left edge and its panel with the wheel, the knob and the spin buttons.</summary>
public static class WheelUi
{
    /// <summary>Builds the spin wheel: its menu button and panel.</summary>
    public static void Build(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        // The menu button first, so the open panel covers it.
        var opener = Ui.Button(scene, canvas, "wheel button", WheelValues.MenuButtonPlace, new Vector2(0.8f, 0.8f), WheelArt.MenuIcon, null).Owner;
        opener.Add<pingPongAnimation>(p => (p.baseScale, p.length, p.speing) = (MenuValues.WheelPulseBase, MenuValues.WheelPulseLength, MenuValues.WheelPulseSpeed));
        Ui.Text(scene, opener, "wheel button label", new Vector2(0f, -0.52f), new Vector2(1f, 0.26f), "Spin", 0.2f, Palette.Text);
        // One of the two buttons at the left edge that slide away when a level starts.
        wiring.Wire(m => m.dailyrewardbutton = opener);
        // Like the daily buttons beside it, it is only on the bare menu, never over a panel.
        scene.CreateObject("wheel button rules", canvas).Add<MenuOnly>(m => m.content = opener);

        var (root, box) = Ui.Modal(scene, canvas, "wheel_panel", WheelValues.BoxSize);
        var panel = root.Add<WheelPanel>();
        opener.GetComponent<UIButton>()!.Bind(panel.Open);
        float top = WheelValues.BoxSize.Y / 2f;
        Ui.Text(scene, box, "wheel title", new Vector2(0f, top - 0.5f), new Vector2(4.4f, 0.55f), "Lucky wheel", 0.42f, Palette.TabLit);

        float diameter = WheelValues.WheelDiameter;
        var wheel = Ui.Image(scene, box, "wheel", WheelValues.WheelPlace, new Vector2(diameter), WheelArt.Wheel).Owner;
        // At rest the first segment sits under the knob.
        wheel.LocalRotation = 90f - WheelArt.SegmentAngle(0);
        for (int k = 0; k < WheelValues.Prizes.Length; k++) Segment(scene, wheel, k);

        float knobHeight = diameter / 2f + 0.1f;
        var knob = Ui.Image(scene, box, "knob", WheelValues.WheelPlace + new Vector2(0f, knobHeight), new Vector2(0.5f, 0.56f), WheelArt.Knob).Owner;
        // The knob's trigger reaches down to the ring the segments' colliders sit on.
        knob.Add<CircleCollider>(c => { c.Radius = WheelValues.KnobRadius; c.Offset = new Vector2(0f, WheelValues.SegmentRing - knobHeight); });
        var knobscript = knob.Add<knobspinwhel>();
        wiring.Wire(m => { m.wheel = wheel; m.knobscript = knobscript; });

        panel.prize_text = Ui.Text(scene, box, "wheel prize", new Vector2(0f, -2.05f), new Vector2(4.8f, 0.4f), "", 0.26f, Palette.Gold);
        var buttonsAt = new Vector2(0f, -2.85f);
        var spin = Ui.Button(scene, box, "spin", buttonsAt, new Vector2(2.6f, 0.8f), IconArt.GreenButton, "SPIN",
            () => wiring.Controller.spinwheel_fun()).Owner;
        var free = Ui.Button(scene, box, "free spin", buttonsAt, new Vector2(3.3f, 0.8f), LevelArt.VideoButton, null,
            () => Manager.Free_spin_rewardad()).Owner;
        Ui.Image(scene, free, "free spin icon", new Vector2(-1.15f, 0.02f), new Vector2(0.6f, 0.5f), LevelArt.PlayIcon);
        Ui.Text(scene, free, "free spin label", new Vector2(0.3f, 0.02f), new Vector2(2.3f, 0.5f), "Free spin", 0.34f, Palette.Text);
        // The focus starts on whichever spin is offered, not on the close button above them.
        spin.GetComponent<UIButton>()!.FocusFirst = free.GetComponent<UIButton>()!.FocusFirst = true;
        wiring.Wire(m => { m.spinbutton = spin; m.freebutton = free; });
        panel.close = Ui.PressedByBackKey(Ui.Button(scene, box, "wheel close", new Vector2(WheelValues.BoxSize.X / 2f - 0.35f, top - 0.35f), new Vector2(0.5f, 0.5f),
            WheelArt.Close, null, SoundEffect.BackBtn, panel.Close));
        root.SetActive(false);

    }

    private static void Segment(Scene scene, SceneObject wheel, int k)
    {
        var (coins, hearts, diamonds) = WheelValues.Prizes[k];
        float a = WheelArt.SegmentAngle(k) * MathF.PI / 180f;
        var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * WheelValues.SegmentRing;
        var segment = Ui.Node(scene, wheel, "segment " + k, at, new Vector2(0.9f, 0.9f));
        segment.Add<wheelgivencoins>(w => { w.givencoins = coins; w.givenlife = hearts; w.givendiamonds = diamonds; });
        segment.Add<CircleCollider>(c => c.Radius = WheelValues.SegmentRadius);
        // Its prize reads upright at every turn of the wheel: a turned pair would lay the label over the icon.
        segment.Add<KeepUpright>();

        var icon = diamonds > 0 && coins == 0 ? IconArt.Diamond : hearts > 0 ? IconArt.Heart : IconArt.Coin;
        Ui.Image(scene, segment, "segment icon " + k, new Vector2(0f, 0.16f), new Vector2(0.42f, 0.42f), icon);
        string label = k == WheelValues.JackpotSegment ? "JACKPOT" : coins > 0 ? coins.ToString() : "x" + (hearts + diamonds);
        Ui.Text(scene, segment, "segment label " + k, new Vector2(0f, -0.2f), new Vector2(0.9f, 0.3f), label, k == WheelValues.JackpotSegment ? 0.15f : 0.2f, Palette.Text);
    }
}
