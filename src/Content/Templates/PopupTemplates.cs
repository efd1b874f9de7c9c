using System.Text;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The popup templates of the "ui" bundle, one per popup class and named after it. Until a popup gets its own
/// screen it is a placeholder: a full-screen dim that takes the touches, a centred card from the interface kit
/// with a ribbon title, a line naming the screen, an OK button and a close button. Every popup template is
/// stored inactive, so a popup is made hidden and appears only when it is shown. Sizes are in reference units
/// of the 1080 x 1920 canvas.
/// </summary>
public static class PopupTemplates
{
    public const string Image = "Engine.UI.Image";
    public const string Text = "Engine.UI.Text";
    public const string Button = "Engine.UI.Button";
    public const string Outline = "Engine.UI.Outline";
    public const string Font = "sjis_sp_kavufont";

    /// <summary>Every popup class of the game, in the order of the popup ids.</summary>
    public static readonly string[] Classes =
    {
        "BackMask", "LogoShare", "PlatformEditor", "PopupShare", "PopupAlbum", "PopupIAP_PRO", "PopupState", "PopupOption",
        "PopupAchievement", "PopupShop", "PopupNewCat", "PopupMap", "PopupDespatch", "PopupDespatchReward", "PopupGift",
        "PopupQuit", "PopupNoSpace", "PopupDailyWheel", "PopupGachaStart", "PopupGachaShow", "PopupGachaFinal", "PopupSpeedUp",
        "PopupOffline", "PopupLevelUp", "PopupDailyHoliday", "PopupMonthPass", "PopupDouble", "PopupDaily", "PopupVersionUpgrade",
        "PopupRate", "PopupAdsUpgrade", "PopupDailyWheelReward", "PopupDailyReward", "PopupAdsFreeGem", "PopupAdsFree5X",
        "PopupDecorationShare", "PopupPowerUpInfo", "PopupNoGem", "PopupOfferwallReward", "PopupNoobPack", "PopupMiniGame1",
        "PopupMiniGame2", "PopupMiniGameFinal", "PopupMiniGameSelect", "PopupXmasEvent", "PopupSpecialEvent",
    };

    public static IEnumerable<Node> All()
    {
        var sources = Sources();
        foreach (var c in Classes)
        {
            if (c == "BackMask") { yield return BackMask(); continue; }
            var source = sources.FirstOrDefault(s => s.Classes.Contains(c));
            yield return source.For is { } make ? make(c) : StandIn(c);
        }
    }

    /// <summary>
    /// Every static class of this namespace that builds real popup screens: it lists its popup classes in a
    /// <c>public static readonly string[] Classes</c> and builds each in <c>public static Node For(string)</c>.
    /// Each area of the game keeps its screens in a file of its own; a class named by two sources is an error.
    /// </summary>
    public static List<(string[] Classes, Func<string, Node> For)> Sources()
    {
        var found = new List<(string[] Classes, Func<string, Node> For)>();
        foreach (var type in typeof(PopupTemplates).Assembly.GetTypes().Where(t => t.Namespace == typeof(PopupTemplates).Namespace && t != typeof(PopupTemplates)).OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            var classes = type.GetField("Classes", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)?.GetValue(null) as string[];
            var method = type.GetMethod("For", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, new[] { typeof(string) });
            if (classes is null || method is null || method.ReturnType != typeof(Node)) continue;
            foreach (var c in classes)
                if (found.Any(f => f.Classes.Contains(c)))
                    throw new InvalidOperationException($"popup {c} is built by two template sources; keep one");
            found.Add((classes, name => (Node)method.Invoke(null, new object[] { name })!));
        }
        return found;
    }

    /// <summary>The dimming layer behind popups: a full-screen black image that starts clear.</summary>
    public static Node BackMask() => new Node("BackMask").Inactive().Layer(5)
        .Transform(BoardTemplates.RectTransform, Stretch())
        .With(Image, new { color = "#00000000" })
        .With("BackMask", new { image = Ref(""), rectTransform = Ref("") });

    public static Node StandIn(string className)
    {
        var title = Title(className);
        return new Node(className).Inactive().Layer(5)
            .Transform(BoardTemplates.RectTransform, Stretch())
            .With(className)
            .With("PopupStandIn", new { Panel = Ref("Panel"), ButtonClose = Ref("Panel/ButtonClose"), ButtonOk = Ref("Panel/ButtonOk") })
            .Child("Dim", d => d.Layer(5).Transform(BoardTemplates.RectTransform, Stretch())
                .With(Image, new { color = "#2D233299" }))
            .Child("Panel", p => p.Layer(5).Transform(BoardTemplates.RectTransform, Centre(0, -20, 860, 760))
                .With(Image, new { sprite = Asset("ui", "popup_frame"), type = "Sliced" })
                .Child("Header", h => h.Layer(5).Transform(BoardTemplates.RectTransform, Centre(0, 372, 640, 150))
                    .With(Image, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
                    .Child("TextTitle", t => t.Layer(5).Transform(BoardTemplates.RectTransform, Centre(0, 6, 580, 110))
                        .With(Text, new
                        {
                            font = Asset("font", Font), text = title, fontSize = 58, color = "#FFFFFFFF", alignment = "MiddleCenter",
                            resizeTextForBestFit = true, resizeTextMinSize = 30, resizeTextMaxSize = 58, raycastTarget = false,
                        })
                        .With(Outline, new { effectColor = "#6B3A4FFF", effectDistance = new[] { 3f, -3f } })))
                .Child("Picture", i => i.Layer(5).Transform(BoardTemplates.RectTransform, Centre(0, 110, 340, 230))
                    .With(Image, new { sprite = Asset("ui", PictureOf(className)), preserveAspect = true, raycastTarget = false }))
                .Child("TextBody", t => t.Layer(5).Transform(BoardTemplates.RectTransform, Centre(0, -90, 700, 120))
                    .With(Text, new
                    {
                        font = Asset("font", Font), text = className, fontSize = 44, color = "#6B5563FF", alignment = "MiddleCenter",
                        resizeTextForBestFit = true, resizeTextMinSize = 24, resizeTextMaxSize = 44, raycastTarget = false,
                    }))
                .Child("ButtonOk", b => b.Layer(5).Transform(BoardTemplates.RectTransform, Centre(0, -260, 360, 140))
                    .With(Image, new { sprite = Asset("ui", "button_green"), type = "Sliced" })
                    .With(Button)
                    .Child("Text", t => t.Layer(5).Transform(BoardTemplates.RectTransform, Centre(0, 6, 320, 100))
                        .With(Text, new { font = Asset("font", Font), text = "OK", fontSize = 56, color = "#FFFFFFFF", alignment = "MiddleCenter", raycastTarget = false })
                        .With(Outline, new { effectColor = "#2E6B3AFF", effectDistance = new[] { 3f, -3f } })))
                .Child("ButtonClose", b => b.Layer(5).Transform(BoardTemplates.RectTransform, Centre(390, 350, 130, 130))
                    .With(Image, new { sprite = Asset("ui", "button_close") })
                    .With(Button)));
    }

    /// <summary>A picture from the interface kit that hints at what the screen is about.</summary>
    public static string PictureOf(string className)
    {
        bool Has(params string[] words) => words.Any(w => className.Contains(w, StringComparison.Ordinal));
        if (Has("Gem", "IAP", "Shop", "Pack", "Pass")) return "icon_gem";
        if (Has("Offline", "Double", "Ads", "SpeedUp", "Offerwall")) return "icon_money";
        if (Has("LevelUp", "Achievement", "State", "PowerUp")) return "icon_level";
        if (Has("Gift", "Reward", "Daily", "Gacha", "Rate")) return "icon_exp";
        return "loading_logo";
    }

    /// <summary>"PopupDailyWheelReward" reads "Daily Wheel Reward".</summary>
    public static string Title(string className)
    {
        var name = className.StartsWith("Popup", StringComparison.Ordinal) && className.Length > 5 ? className[5..] : className;
        var sb = new StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            char ch = name[i];
            if (ch == '_') { sb.Append(' '); continue; }
            bool boundary = i > 0 && name[i - 1] != '_' && (
                (char.IsUpper(ch) && (char.IsLower(name[i - 1]) || (i + 1 < name.Length && char.IsLower(name[i + 1]) && char.IsUpper(name[i - 1]))))
                || (char.IsDigit(ch) && !char.IsDigit(name[i - 1])));
            if (boundary) sb.Append(' ');
            sb.Append(ch);
        }
        return sb.ToString();
    }

    private static object Stretch() => new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 1f, 1f }, sizeDelta = new[] { 0f, 0f }, anchoredPosition = new[] { 0f, 0f } };

    private static object Centre(float x, float y, float w, float h) =>
        new { anchorMin = new[] { 0.5f, 0.5f }, anchorMax = new[] { 0.5f, 0.5f }, sizeDelta = new[] { w, h }, anchoredPosition = new[] { x, y } };
}
