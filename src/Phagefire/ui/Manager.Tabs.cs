using Phagefire.Platform;

namespace Phagefire;

// The bottom bar's tab highlight.
public sealed partial class Manager
{
    public Sprite? ship_shine_image;
    public Sprite? coin_shine_image;
    public Sprite? shop_shine_image;

    /// <summary>Lights tab <paramref name="no"/> (1 ship, 2 shop, 3 coin) and dims the other two.</summary>
    public void Glowing(int no)
    {
        switch (no)
        {
            case 1:
                SetSprite(ship_image, ship_shine_image);
                SetSprite(Shop_image, shop_Dull_sprite);
                SetSprite(coin_image, coin_Dull_sprite);
                break;
            case 2:
                SetSprite(Shop_image, shop_shine_image);
                SetSprite(ship_image, ship_Dull_sprite);
                SetSprite(coin_image, coin_Dull_sprite);
                break;
            case 3:
                SetSprite(coin_image, coin_shine_image);
                SetSprite(Shop_image, shop_Dull_sprite);
                SetSprite(ship_image, ship_Dull_sprite);
                break;
        }
    }

    private static void SetSprite(UIImage? image, Sprite? sprite)
    {
        if (image != null) image.Sprite = sprite;
    }
}
