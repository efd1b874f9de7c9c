/*
 * Packs thirteen plain numbers into one read-only value, grouping them into vectors without
 * checking or scaling them.
 */
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The layout values of one screen-ratio class from one player level on.</summary>
public readonly struct AdjustValue
{
    public readonly float CameraSize;
    public readonly Vector2 BackSize;
    public readonly Vector3 localPosition;
    public readonly Vector2 WoodLocPosition;
    public readonly Vector2 WoodSize;
    public readonly float MoneyScale;
    public readonly float GemGroupHeight;
    public readonly float GemGroupHeightOfferwall;

    /// <summary>
    /// Arguments are all floats, so two swapped ones still compile; keep to the order of size,
    /// back, board, wood, then the scale and heights. A default value bypasses this constructor and
    /// has zero in every field.
    /// </summary>
    public AdjustValue(float cameraSize, float backW, float backH, float boardX, float boardY, float boardZ,
        float woodX, float woodY, float woodW, float woodH, float moneyScale, float gemGroupHeight, float gemGroupHeightOfferwall)
    {
        CameraSize = cameraSize;
        BackSize = new Vector2(backW, backH);
        localPosition = new Vector3(boardX, boardY, boardZ);
        WoodLocPosition = new Vector2(woodX, woodY);
        WoodSize = new Vector2(woodW, woodH);
        MoneyScale = moneyScale;
        GemGroupHeight = gemGroupHeight;
        GemGroupHeightOfferwall = gemGroupHeightOfferwall;
    }
}
