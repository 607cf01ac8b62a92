/*
 * Lighting a tab sets all three tab pictures in one call, the chosen one to its shine sprite and
 * the other two to their dull ones, so the tab lit before need not be remembered or cleared first.
 */
using Phagefire.Platform;

namespace Phagefire;

// The bottom bar's tab highlight.
public sealed partial class Manager
{
    public Sprite? ship_shine_image;
    public Sprite? coin_shine_image;
    public Sprite? shop_shine_image;

    // The lit tab's upgrade labels take its colour.
    private static readonly Color ShipTabText = new(1f, 128f / 255f, 0f);
    private static readonly Color CoinTabText = new(0f, 1f, 0f);

    /// <summary>Lights tab <paramref name="no"/> (1 ship, 2 shop, 3 coin) and dims the other two.</summary>
    public void Glowing(int no)
    {
        // A number outside 1 to 3 matches no case and leaves pictures and labels as they are.
        switch (no)
        {
            case 1:
                SetSprite(ship_image, ship_shine_image);
                SetSprite(Shop_image, shop_Dull_sprite);
                SetSprite(coin_image, coin_Dull_sprite);
                SetColor(firerate_value_levelno, ShipTabText);
                SetColor(power_value_levelno, ShipTabText);
                break;
            // Only pictures change for the shop; upgrade labels coloured by an earlier ship or
            // coin call keep that colour through this one.
            case 2:
                SetSprite(Shop_image, shop_shine_image);
                SetSprite(ship_image, ship_Dull_sprite);
                SetSprite(coin_image, coin_Dull_sprite);
                break;
            case 3:
                SetSprite(coin_image, coin_shine_image);
                SetSprite(Shop_image, shop_Dull_sprite);
                SetSprite(ship_image, ship_Dull_sprite);
                SetColor(coin_value_levelno, CoinTabText);
                SetColor(bonus_value_levelno, CoinTabText);
                break;
        }
    }
}
