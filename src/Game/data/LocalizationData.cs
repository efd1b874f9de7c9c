namespace CatTarvo;

/// <summary>One text in the four languages; the row id is the text key. "[r]" marks a line break.</summary>
public struct LocalizationData
{
    public string EN;
    public string ZH_TW;
    public string ZH_CH;
    public string JA;
}
