using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The coins of the scene: the pick-up a dying virus drops, the level's coin counter it flies to,
/// and the spray group of every payout, each laid out around its origin with one last picture.
/// </summary>
public static class CoinScene
{
    /// <summary>
    /// The coin pick-up: a spinning coin that flies to the level's coin counter when switched on.
    /// Made once for the game: a level's coins are kept at its reload and the next level's pool takes them.
    /// </summary>
    public static readonly Template CoinPickUp = Template.Pooled("coin", scene =>
    {
        var coin = scene.CreateObject("coin");
        coin.LocalScale = new Vector3(SceneValues.CoinValues.PickUpSize);
        coin.Add<SpriteRenderer>(r => { r.Sprite = IconArt.Coin; r.SortOrder = SceneValues.CoinValues.PickUpSortOrder; });
        coin.Add<CoinSpin>();
        coin.Add<gotocoinpos>(g => g.easetype = SceneValues.CoinValues.PickUpEase);
        return coin;
    }, ResetCoin);

    // A kept coin was spun, tinted and switched off in its pool: back as made. Its flight keeps its
    // tween, killed with the old scene and started over at its next switch-on, and takes its counter then.
    private static void ResetCoin(SceneObject coin)
    {
        coin.LocalScale = new Vector3(SceneValues.CoinValues.PickUpSize);
        coin.SetActive(true);
        coin.GetComponent<SpriteRenderer>()!.Color = Color.White;
    }

    /// <summary>
    /// The level's coin counter rides on the remaining-virus bar, so it shows while a level runs.
    /// The menu sprays fly to the upper panel's icons; the level-end spray to its own stand-in.
    /// </summary>
    public static void Build(Scene scene, SceneObject remainingBar, MenuUi.Parts menu, SceneWiring wiring)
    {
        LevelCoinCounter(scene, remainingBar, wiring);
        var (coinIcon, heartIcon, diamondIcon) = (menu.CoinIcon, menu.HeartIcon, menu.DiamondIcon);

        var canvas = scene.CreateObject("RewardCanvas");
        canvas.Add<Canvas>(c => c.SortOrder = SceneValues.CoinValues.SprayCanvasOrder);
        // The level-end coins wait switched on inside their switched-off group: the collect starts them by the group alone.
        wiring.Wire(Group<animatecoins>(scene, canvas, "spreadcoins", SceneValues.CoinValues.LevelEnd, IconArt.Coin, picturesOn: true,
            (coin, last) => coin.scenload = last), (m, group) => m.spreadcoins = group);
        wiring.Wire(Group<BonusCoinTween>(scene, canvas, "coinAnimationsBonus", SceneValues.CoinValues.IdleBonus, IconArt.Coin, picturesOn: false,
            (coin, _) => coin.target = coinIcon), (m, group) => m.coinAnimationsBonus = group);
        wiring.Wire(Group<heartspread>(scene, canvas, "refillheartspred", SceneValues.CoinValues.HeartRefill, IconArt.Heart, picturesOn: false,
            (heart, _) => heart.target = heartIcon), (m, group) => m.refillheartspred = group);
        wiring.Wire(Group<AnimateCoinForExchange>(scene, canvas, "coinssppreadanim", SceneValues.CoinValues.Exchange, IconArt.Coin, picturesOn: false,
            (coin, last) => { coin.target = coinIcon; coin.is_coinexchange = last; }), (m, group) => m.coinssppreadanim = group);
        wiring.Wire(Group<BonusCoinTween>(scene, canvas, "spreadcoinwhhel", SceneValues.CoinValues.LoginAndChallenges, IconArt.Coin, picturesOn: false,
            (coin, _) => coin.target = coinIcon), (m, group) => m.spreadcoinwhhel = group);
        wiring.Wire(Group<BonusCoinTween>(scene, canvas, "purchase_diamond", SceneValues.CoinValues.ChallengeDiamonds, IconArt.Diamond, picturesOn: false,
            (diamond, _) => diamond.target = diamondIcon), (m, group) => m.purchase_diamond = group);
    }

    private static void LevelCoinCounter(Scene scene, SceneObject bar, SceneWiring wiring)
    {
        var at = SceneValues.CoinValues.LevelCoinsPlace - new Vector2(bar.Position.X, bar.Position.Y);
        var pill = Ui.Image(scene, bar, "level coins", at, new Vector2(1.32f, 0.46f), IconArt.Pill).Owner;
        wiring.Wire(Ui.Image(scene, pill, "coindestination", new Vector2(-0.42f, 0f), new Vector2(0.4f, 0.4f), IconArt.Coin).Owner,
            (m, icon) => m.coindestination = icon);
        wiring.Wire(Ui.Text(scene, pill, "coinsgainedtext", new Vector2(0.2f, 0f), new Vector2(0.84f, 0.4f), "0", 0.27f, Palette.Gold),
            (m, text) => m.coinsgainedtext = text);
    }

    /// <summary>
    /// A group at its origin whose pictures hang on a sunflower spiral around it, inner ones first.
    /// The outermost is the last picture; with staggered bursts its burst is the longest, so it
    /// lands after all the others.
    /// </summary>
    private static SceneObject Group<T>(Scene scene, SceneObject canvas, string name, SprayLayout spray, Sprite sprite,
        bool picturesOn, Action<T, bool> configure) where T : SprayCoin, new()
    {
        var group = scene.CreateObject(name, canvas);
        group.LocalPosition = new Vector3(spray.Origin, 0f);
        for (int i = 0; i < spray.Count; i++)
        {
            bool last = i == spray.Count - 1;
            var picture = Ui.Image(scene, group, name + " " + i, Hanging(i, spray), new Vector2(spray.PictureSize), sprite, blocksTouches: false).Owner;
            // Coins turn as they fly, each a little out of step; hearts and diamonds hold still.
            if (sprite == IconArt.Coin) picture.Add<CoinSpin>(s => s.Phase = i * 0.137f);
            picture.Add<T>(coin =>
            {
                coin.lastcoin = last;
                coin.easetype = SceneValues.CoinValues.SprayEase;
                if (spray.StaggeredBursts) coin.spredtime = BurstOf(i, spray.Count);
                configure(coin, last);
            });
            picture.SetActive(picturesOn);
        }
        group.SetActive(false);
        return group;
    }

    private static Vector2 Hanging(int i, SprayLayout spray)
    {
        const float goldenAngle = 2.39996f;
        float r = spray.Radius * MathF.Sqrt((i + 0.5f) / spray.Count);
        return new Vector2(MathF.Cos(i * goldenAngle), MathF.Sin(i * goldenAngle)) * r;
    }

    private static float BurstOf(int i, int count) => i == count - 1
        ? SceneValues.CoinValues.LastCoinBurst
        : SceneValues.CoinValues.FirstBurst + (SceneValues.CoinValues.LastBurstOfTheRest - SceneValues.CoinValues.FirstBurst) * i / Math.Max(1, count - 2);
}
