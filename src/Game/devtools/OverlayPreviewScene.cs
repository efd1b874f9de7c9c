/*
 * Builds a camera and a background sprite, then lays one of two overlays over them, picked by the
 * scene name. Entry ties both names to the one Build, which passes hand-made arguments straight to
 * the overlays.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Services;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Shows the desktop stand-ins' full-window overlays over the game's backdrop, for looking at them in a window:
/// the simulated advertisement ("--scene ad") and the simulated purchase prompt ("--scene purchase").
/// </summary>
public static class OverlayPreviewScene
{
    public const int BuildIndex = 103;
    public const string AdName = "ad";
    public const string PurchaseName = "purchase";
    public static readonly DevScene Entry = DevScene.Each(new[] { AdName, PurchaseName }, BuildIndex, Build);

    public static void Build(Scene scene, string which)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        // Half the view's height; the 20 in the background's scale below is twice this, so change
        // them together.
        cam.orthographicSize = 10;
        cam.backgroundColor = new Color(170, 215, 240);
        var back = new GameObject("BackGround").AddComponent(new SpriteRenderer { sortingLayerName = UsefullMethod.SORTINGLAYER_BackGround });
        back.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, "background_1");
        // For a 9:16 view 20 units tall the width is 20 * 720 / 1280 = 11.25, widened by 1.1 to
        // 12.375. Each axis is scaled separately, so the picture may stretch; without a sprite
        // there are no bounds to divide by.
        if (back.sprite is not null) back.transform.localScale = new Vector3(20f * 720 / 1280 / back.sprite.bounds.X * 1.1f, 20f / back.sprite.bounds.Y, 1);

        // Any name but AdName gets the purchase prompt. Both callbacks ignore their result, so the
        // outcome grants nothing here.
        if (which == AdName)
            ScreenOverlays.Show(new SimulatedAdOverlay(AdKind.RewardedVideo, 15f, _ => { }));
        else
            ScreenOverlays.Show(new SimulatedPurchaseOverlay(new StoreProduct
            {
                Id = "gem_pack_2",
                StoreSpecificId = "gem_pack_2",
                Kind = ProductKind.Consumable,
                Price = 4.99m,
                LocalizedPriceString = "$4.99",
                LocalizedTitle = "A pouch of gems",
                AvailableToPurchase = true,
            }, _ => { }));
    }
}
