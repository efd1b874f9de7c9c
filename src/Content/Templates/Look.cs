namespace Content.Templates;

/// <summary>
/// What the screen templates share by name: the component types they attach, the palette's text and outline
/// colours, and the dims behind popups. A screen that matches another's title or button says so by the name here,
/// so the game keeps one look when a colour changes.
/// </summary>
public static class Look
{
    // ------------------------------------------------------------------ component types

    public const string RT = BoardTemplates.RectTransform;
    public const string Img = PopupTemplates.Image;
    public const string Font = PopupTemplates.Font;
    public const string Localized = "TextLocalization";
    public const string CanvasRenderers = "Engine.UI.CanvasRenderers";
    public const string Animator = "Engine.UI.UIAnimator";
    public const string Slider = "Engine.UI.Slider";

    // ------------------------------------------------------------------ colours

    public const string White = "#FFFFFFFF";

    /// <summary>White with no alpha: a picture that starts invisible and is faded in.</summary>
    public const string Clear = "#FFFFFF00";

    /// <summary>Body text on a light card.</summary>
    public const string Body = "#6B5563FF";

    /// <summary>The dark outline of counters and numbers over the board.</summary>
    public const string Ink = "#4A3441FF";

    /// <summary>The outline of a title on a popup's ribbon header.</summary>
    public const string TitleInk = "#6B3A4FFF";

    // The outline of a white label on a button, by the button's colour.
    public const string GreenInk = "#2E6B3AFF";
    public const string YellowInk = "#7A5A1EFF";
    public const string BlueInk = "#2D4E7AFF";
    public const string GreyInk = "#4A4450FF";
    public const string PinkInk = "#7A2E55FF";
    public const string RedInk = "#7A2E2EFF";

    // ------------------------------------------------------------------ dims

    /// <summary>The colour of the dim behind a popup: the palette's night purple at <paramref name="alpha"/> (0-255).</summary>
    public static string DimColor(int alpha) => $"#2D2332{alpha:X2}";

    /// <summary>How much the dialogs dim the screen (the other popups pick their own).</summary>
    public const int DialogDim = 0x99;

    /// <summary>The black veil over the screen while a shared screenshot is taken.</summary>
    public const string ShareBlock = "#000000BE";
}
