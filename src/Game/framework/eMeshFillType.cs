namespace CatTarvo;

/// <summary>Which edge of the mask a <see cref="CustomFillAmount"/> moves.</summary>
public enum eMeshFillType
{
    DonwToUp = 0,
    UpToDown = 1,
    LeftToRight = 2,
    RightToLeft = 3,
}
