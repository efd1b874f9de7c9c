/*
 * Fills one calendar cell from a table row and keeps its stamp. SetData reads the row and hands
 * its values to Fill, which a subclass can call with values from another table. Fill ends by
 * clearing the stamp, so stamps have to be set again after each SetData.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>One day of the daily calendar: its day, its reward's picture and count, and the stamp once taken.</summary>
public class DailyElement : Behaviour
{
    public Text? TextDay;
    public Image? ImageGet;
    public Image? ImageIcon;
    public Text? TextCount;
    public RectTransform? RectTransformImageGet;

    /// <summary>The table row shown.</summary>
    public string ID = "";

    /// <summary>The stamp is landing.</summary>
    public bool IsRunGet;

    /// <summary>The day number of the row shown.</summary>
    public int Day { get; protected set; }

    public virtual void SetData(string id)
    {
        var table = ResourceStation.LoadJson<DailyTable>();
        ID = id;
        Day = table.Day(id);
        string item = table.ItemID(id);
        // A machine item gets an empty count, so only its capsule picture shows; other items show
        // the table's count.
        Fill(id, Day, item.Contains("Machine", StringComparison.Ordinal) ? "" : table.Count(id).ToString(), item, daily: true);
    }

    protected void Fill(string id, int day, string count, string item, bool daily)
    {
        gameObject.name = id;
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        if (TextDay is not null)
        {
            TextDay.text = string.Format(texts.LocalizationText("Daily_Day"), day);
            TextDay.font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, texts.FontName()) ?? TextDay.font;
        }
        if (TextCount is not null) TextCount.text = count;
        if (ImageIcon is not null)
        {
            // The first match wins, and two words depend on the calendar: "Legend" counts only
            // when daily is true, "Xmas_Special" only when it is false. With no match the gem is
            // drawn at scale 1 instead of 0.8.
            string? capsule = item.Contains("Rare", StringComparison.Ordinal) ? "gachapon_2"
                : item.Contains("Epic", StringComparison.Ordinal) ? "gachapon_5"
                : daily && item.Contains("Legend", StringComparison.Ordinal) ? "gachapon_7"
                : !daily && item.Contains("Xmas_Special", StringComparison.Ordinal) ? "gachapon_6"
                : null;
            ImageIcon.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.daily, capsule ?? "gem");
            ImageIcon.SetNativeSize();
            float scale = capsule is not null ? 0.8f : 1f;
            ImageIcon.transform.localScale = new Vector3(scale, scale, 1);
        }
        SetStamp(false);
    }

    public void SetStamp(bool stamped)
    {
        if (ImageGet is not null) ImageGet.color = new Color(255, 255, 255, stamped ? 255 : 0);
        if (RectTransformImageGet is not null) RectTransformImageGet.localScale = Vector3.One;
    }

    /// <summary>
    /// Read from the alpha, so it turns true as soon as a claim colours the stamp white, before the
    /// landing ends.
    /// </summary>
    public bool IsStamped => ImageGet is not null && ImageGet.color.A == 255;
}
