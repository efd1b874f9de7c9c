using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The popup templates of the "ui" bundle, one per popup class and named after it. Each area of the game builds its
/// own screens in a template source of its own (see <see cref="Sources"/>); this class lists the popup classes in
/// the order of the popup ids and makes the dimming layer behind them. Every popup template is stored inactive, so
/// a popup is made hidden and appears only when it is shown. Sizes are in reference units of the 1080 x 1920 canvas.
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
            yield return source.For is { } make ? make(c) : throw new InvalidOperationException($"popup {c} has no screen: list it in a template source");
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

}
