using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>The floating money label over an earning cat.</summary>
public static partial class BoardTemplates
{
    /// <summary>The floating "+money" label: a coin and a number on the money canvas.</summary>
    public static Node MoneyEarnGroup() => new Node("MoneyEarnGroup")
        .Transform(RectTransform, new { sizeDelta = new[] { 260f, 70f } })
        .With("MoneyEarnGroup", new { ImageCoin = Ref("ImageCoin"), TextMoney = Ref("TextMoney") })
        .Child("ImageCoin", i => i.Transform(RectTransform, new { anchoredPosition = new[] { -95f, 0f }, sizeDelta = new[] { 64f, 64f } })
            .With(Image, new { sprite = Asset("ui", "icon_money") }))
        .Child("TextMoney", t => t.Transform(RectTransform, new { anchoredPosition = new[] { 35f, 0f }, sizeDelta = new[] { 190f, 70f } })
            .With(Text, new { fontSize = 44, color = "#FFFFFFFF", alignment = "MiddleLeft" }));
}
