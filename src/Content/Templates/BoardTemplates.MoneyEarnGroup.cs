using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>The floating money label over an earning cat.</summary>
public static partial class BoardTemplates
{
    /// <summary>The floating money label: a coin and the amount in white with a dark outline, so it reads on any
    /// background; the label grows from the coin's side.</summary>
    public static Node MoneyEarnGroup() => new Node("MoneyEarnGroup").Layer(5)
        .Transform(RectTransform, new { sizeDelta = new[] { 300f, 80f } })
        .With("MoneyEarnGroup", new { RectTransformThis = Ref(""), ImageCoin = Ref("ImageCoin"), TextEarn = Ref("TextEarn") })
        .Child("ImageCoin", i => i.Layer(5).Transform(RectTransform, new { anchoredPosition = new[] { -100f, 0f }, sizeDelta = new[] { 72f, 72f } })
            .With(Image, new { sprite = Asset("ui", "icon_money"), raycastTarget = false }))
        .Child("TextEarn", t => t.Layer(5).Transform(RectTransform, new { anchoredPosition = new[] { 40f, 0f }, sizeDelta = new[] { 210f, 80f } })
            .With(Text, new { font = Asset("font", PopupTemplates.Font), fontSize = 50, color = "#FFF4C2FF", alignment = "MiddleLeft", raycastTarget = false })
            .With(PopupTemplates.Outline, new { effectColor = Ink, effectDistance = new[] { 3f, -3f } }));
}
