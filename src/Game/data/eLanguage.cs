namespace CatTarvo;

/// <summary>The four text languages. The preference "NowLanguage" holds the value's name.</summary>
public enum eLanguage
{
    EN = 0,
    ZH_TW = 1,
    ZH_CH = 2,
    JA = 3,
}
