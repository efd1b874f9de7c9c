using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The screens of the application's own dialogs: options, quit, rate and what's new. Each is a full-screen dim
/// that takes the touches and a card from the interface kit with a ribbon title; every text is a localized one,
/// so each language shows its own wording (the English one is laid in for the layout). Sizes are in reference
/// units of the 1080 x 1920 canvas.
/// </summary>
public static class DialogTemplates
{

    public static readonly string[] Classes = { "PopupOption", "PopupQuit", "PopupRate", "PopupVersionUpgrade" };

    public static Node For(string className) => className switch
    {
        "PopupOption" => Option(),
        "PopupQuit" => Quit(),
        "PopupRate" => Rate(),
        "PopupVersionUpgrade" => VersionUpgrade(),
        _ => throw new ArgumentException($"{className} is not an application dialog", nameof(className)),
    };

    /// <summary>Music and sound switches (green when on, grey when muted), the what's-new button and a spare
    /// button the dialog keeps out of sight.</summary>
    public static Node Option() => Root("PopupOption", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            GameObjectBGM = Ref("Panel/ButtonMusic"),
            ImageBGM = Ref("Panel/ButtonMusic"),
            SpritesBGM = new[] { Asset("ui", "button_green"), Asset("ui", "button_grey") },
            GameObjectSound = Ref("Panel/ButtonSound"),
            ImageSound = Ref("Panel/ButtonSound"),
            SpritesSound = new[] { Asset("ui", "button_green"), Asset("ui", "button_grey") },
            GameObjectButtonOther = Ref("Panel/ButtonOther"),
            RectTransformButtonOther = Ref("Panel/ButtonOther"),
            GameObjectWhatNew = Ref("Panel/ButtonWhatNew"),
            GameObjectButtonX = Ref("Panel/ButtonX"),
        },
        Panel(820, 860, "Title_Option", "Settings")
            .Child(TextButton("ButtonMusic", "button_green", 0, 170, 560, 150, "Option_Music", "Music", GreenInk))
            .Child(TextButton("ButtonSound", "button_green", 0, -10, 560, 150, "Option_Sound", "Sound", GreenInk))
            .Child(TextButton("ButtonWhatNew", "button_blue", 0, -200, 560, 150, "Option_WhatsNew", "What's New", BlueInk))
            .Child(TextButton("ButtonOther", "button_yellow", 0, -200, 560, 150, "Button_Share", "Share", YellowInk))
            .Child(CloseButton("ButtonX", 370, 390)));

    public static Node Quit() => Root("PopupQuit", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            GameObjectButtonYes = Ref("Panel/ButtonYes"),
            GameObjectButtonX = Ref("Panel/ButtonX"),
        },
        Panel(820, 640, "Title_Quit", "Leave the Game?")
            .Child(Label("TextAsk", 0, 50, 680, 220, "Quit_Ask", "Your cats will keep earning while you're away.", 48, Body))
            .Child(TextButton("ButtonYes", "button_red", 0, -170, 380, 140, "Button_Yes", "Yes", RedInk))
            .Child(CloseButton("ButtonX", 370, 280)));

    /// <summary>Five stars that pop in one after another, largest in the middle, and a rate button flanked by two
    /// small stars that light up while it is held.</summary>
    public static Node Rate()
    {
        var panel = Panel(860, 780, "Title_Rate", "Enjoying the Game?");
        float[] xs = { -300, -150, 0, 150, 300 };
        var stars = new Node("Stars").Layer(5).Transform(RT, Centre(0, 170, 760, 180));
        for (int i = 0; i < xs.Length; i++)
        {
            int n = i;
            stars.Child($"Star{n}", s => s.Layer(5).Transform(RT, Centre(xs[n], 0, 150, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "icon_exp"), preserveAspect = true, raycastTarget = false }));
        }
        panel.Child(stars)
            .Child(Label("TextAsk", 0, 10, 720, 110, "Rate_Ask", "Tap the stars to rate us!", 48, Body))
            .Child(TextButton("ButtonRate", "button_blue", 0, -200, 520, 150, "Button_Rate", "Rate Us", BlueInk, 300)
                .Child(StarIcon("StarL", -195))
                .Child(StarIcon("StarR", 195)))
            .Child(CloseButton("ButtonX", 390, 350));
        return Root("PopupRate", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            RectTransformsStar = xs.Select((_, i) => Ref($"Panel/Stars/Star{i}")).ToArray(),
            GameObjectButtonRate = Ref("Panel/ButtonRate"),
            ImageStarL = Ref("Panel/ButtonRate/StarL"),
            ImageStarR = Ref("Panel/ButtonRate/StarR"),
            SpritesStar = new[] { Asset("ui", "icon_star_idle"), Asset("ui", "icon_exp") },
            GameObjectButtonX = Ref("Panel/ButtonX"),
        }, panel);
    }

    /// <summary>This version's news, one line each with a star for a bullet, and the way to the gacha.</summary>
    public static Node VersionUpgrade()
    {
        var panel = Panel(880, 980, "Title_WhatsNew", "What's New");
        (string Name, string Key, string English)[] lines =
        {
            ("NewStage", "WhatsNew_Stage", "New platforms to decorate"),
            ("NewBG", "WhatsNew_BackGround", "New backgrounds"),
            ("NewColor", "WhatsNew_Color", "New platform colours"),
            ("NewCat", "WhatsNew_Cat", "New cat outfits"),
        };
        var list = new Node("News").Layer(5).Transform(RT, Centre(0, 70, 760, 560))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel_inner"), type = "Sliced", raycastTarget = false });
        for (int i = 0; i < lines.Length; i++)
        {
            var (name, key, english) = lines[i];
            float y = 195 - i * 130;
            list.Child($"Bullet{i}", b => b.Layer(5).Transform(RT, Centre(-315, y, 70, 70))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "icon_exp"), preserveAspect = true, raycastTarget = false }));
            list.Child(Label(name, 45, y, 600, 110, key, english, 44, Body, "MiddleLeft"));
        }
        panel.Child(list)
            .Child(TextButton("ButtonClose", "button_grey", -200, -360, 340, 140, "Button_Close", "Close", GreyInk).With(PopupTemplates.Button))
            .Child(TextButton("ButtonGacha", "button_pink", 200, -360, 340, 140, "Store_Gacha", "Gacha", PinkInk).With(PopupTemplates.Button));
        return Root("PopupVersionUpgrade", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            NewStage = Ref("Panel/News/NewStage"),
            NewBG = Ref("Panel/News/NewBG"),
            NewColor = Ref("Panel/News/NewColor"),
            NewCat = Ref("Panel/News/NewCat"),
            Close = Ref("Panel/ButtonClose"),
            Gacha = Ref("Panel/ButtonGacha"),
        }, panel);
    }

    // ------------------------------------------------------------------ parts (the other screens of the game use them too)

    /// <summary>A popup's root: stored inactive, full-screen, the class with its fields, the dim that takes the touches, then the card.</summary>
    internal static Node Root(string className, object fields, Node panel) => new Node(className).Inactive().Layer(5)
        .Transform(RT, Stretch())
        .With(className, fields)
        .Child(Dim(DialogDim))
        .Child(panel);

    /// <summary>The full-screen dim behind a popup, which also takes the touches that miss the card.</summary>
    internal static Node Dim(int alpha) => Cover("Dim", DimColor(alpha));

    /// <summary>A full-screen image of one colour.</summary>
    internal static Node Cover(string name, string color) => new Node(name).Layer(5).Transform(RT, Stretch()).With(PopupTemplates.Image, new { color });

    /// <summary>A popup's card with its title header across the top edge; <paramref name="headerDrop"/> lowers the
    /// header into a card too tall to leave it clear of the counters along the top of the screen.</summary>
    internal static Node Panel(float w, float h, string titleKey, string titleEnglish, float headerDrop = 0) => new Node("Panel").Layer(5)
        .Transform(RT, Centre(0, -20, w, h))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_frame"), type = "Sliced" })
        .Child("Header", hd => hd.Layer(5).Transform(RT, Centre(0, h / 2 - 8 - headerDrop, 620, 150))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
            .Child(Label("TextTitle", 0, 6, 540, 110, titleKey, titleEnglish, 58, White, outline: TitleInk)));

    internal static Node TextButton(string name, string sprite, float x, float y, float w, float h, string key, string english, string outline, float textWidth = 0) =>
        new Node(name).Layer(5).Transform(RT, Centre(x, y, w, h))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", sprite), type = "Sliced" })
            .Child(Label("Text", 0, 6, textWidth > 0 ? textWidth : w - 60, h - 40, key, english, 54, White, outline: outline));

    private static Node StarIcon(string name, float x) => new Node(name).Layer(5).Transform(RT, Centre(x, 6, 80, 80))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "icon_star_idle"), preserveAspect = true, raycastTarget = false });

    internal static Node CloseButton(string name, float x, float y) => new Node(name).Layer(5).Transform(RT, Centre(x, y, 130, 130))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_close") });

    internal static Node Label(string name, float x, float y, float w, float h, string key, string english, int size, string color,
        string alignment = "MiddleCenter", string? outline = null)
    {
        var n = new Node(name).Layer(5).Transform(RT, Centre(x, y, w, h))
            .With(Localized, new
            {
                LocalizationID = key, font = Asset("font", PopupTemplates.Font), text = english, fontSize = size, color, alignment,
                resizeTextForBestFit = true, resizeTextMinSize = Math.Min(24, size), resizeTextMaxSize = size, raycastTarget = false,
            });
        return Outlined(n, outline);
    }

    /// <summary>A text with no localization key (numbers, prices, names filled in at run time) that shrinks to fit
    /// down to <paramref name="minSize"/>, with an outline <paramref name="outlineWidth"/> units wide when given.</summary>
    internal static Node Plain(string name, float x, float y, float w, float h, string text, int size, string color,
        string alignment = "MiddleCenter", string? outline = null, int minSize = 20, float outlineWidth = 3)
    {
        var n = new Node(name).Layer(5).Transform(RT, Centre(x, y, w, h))
            .With(PopupTemplates.Text, new
            {
                font = Asset("font", PopupTemplates.Font), text, fontSize = size, color, alignment,
                resizeTextForBestFit = true, resizeTextMinSize = Math.Min(minSize, size), resizeTextMaxSize = size, raycastTarget = false,
            });
        return Outlined(n, outline, outlineWidth);
    }

    private static Node Outlined(Node n, string? outline, float width = 3)
    {
        if (outline is not null) n.With(PopupTemplates.Outline, new { effectColor = outline, effectDistance = new[] { width, -width } });
        return n;
    }

    internal static object Stretch() => new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 1f, 1f }, sizeDelta = new[] { 0f, 0f }, anchoredPosition = new[] { 0f, 0f } };

    internal static object Centre(float x, float y, float w, float h) =>
        new { anchorMin = new[] { 0.5f, 0.5f }, anchorMax = new[] { 0.5f, 0.5f }, sizeDelta = new[] { w, h }, anchoredPosition = new[] { x, y } };
}
