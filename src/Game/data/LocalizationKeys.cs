namespace CatTarvo;

/// <summary>
/// The text keys the game's code asks for by name (data rows name the rest: cats, items, achievements,
/// machines). Placeholders: each key lists what its {n} receive; texts of every language must use the same ones.
/// </summary>
public static class LocalizationKeys
{
    public const string Platform_Full = "Platform_Full";
    public const string Title_Offline = "Title_Offline";
    /// <summary>{0} colour of the absence, {1} hours away, {2} hours the absence is paid for at most.</summary>
    public const string Offline_MaxAway = "Offline_MaxAway";
    /// <summary>"Gacha_{feature}_Tips"; {0} the power-up's or decoration's effect.</summary>
    public const string Gacha_Tips_Format = "Gacha_{0}_Tips";
    public const string Gacha_MaxAway_Tips = "Gacha_MaxAway_Tips";
    public const string Gacha_BoxTime_Tips = "Gacha_BoxTime_Tips";
    public const string Gacha_BoxLv_Tips = "Gacha_BoxLv_Tips";
    public const string Gacha_CatParts_Tips = "Gacha_CatParts_Tips";
    public const string Feature_CatParts = "Feature_CatParts";
    public const string Feature_MaxAway = "Feature_MaxAway";
    public const string Feature_BoxTime = "Feature_BoxTime";
    public const string Feature_BoxLv = "Feature_BoxLv";
    public const string Feature_Plate = "Feature_Plate";
    public const string Feature_Color = "Feature_Color";
    public const string Feature_BackGround = "Feature_BackGround";
    public const string Title_Rare = "Title_Rare";
    public const string Title_Gift = "Title_Gift";
    /// <summary>{0} gems.</summary>
    public const string Gift_Gem = "Gift_Gem";
    public const string Title_Noob = "Title_Noob";
    public const string Title_Double = "Title_Double";
    public const string Title_MonthPass = "Title_MonthPass";
    /// <summary>{0} days.</summary>
    public const string VIP_Days = "VIP_Days";
    /// <summary>{0} days.</summary>
    public const string VIP_Remaining = "VIP_Remaining";
    public const string Button_Free = "Button_Free";
    /// <summary>{0} login day.</summary>
    public const string Daily_Day = "Daily_Day";
    public const string Button_Spin = "Button_Spin";
    /// <summary>{0} gems.</summary>
    public const string Wheel_Gem = "Wheel_Gem";
    /// <summary>{0} a number, {1} the text of <see cref="Minute"/>.</summary>
    public const string Wheel_SpeedUp = "Wheel_SpeedUp";
    public const string Minute = "Minute";
    public const string Wheel_GiftBox = "Wheel_GiftBox";
    public const string Push_FreeGacha = "Push_FreeGacha";
    public const string Push_NoobPack = "Push_NoobPack";
    /// <summary>"Push_Despatch{0}" with 0, 1 or 2.</summary>
    public const string Push_Despatch_Format = "Push_Despatch{0}";
    /// <summary>"Push_Random{0}" with 1 to 6.</summary>
    public const string Push_Random_Format = "Push_Random{0}";
    /// <summary>A holiday id followed by this names the bubble of a locked holiday item.</summary>
    public const string Prompt_Suffix = "Prompt";

    /// <summary>Every fixed key with the number of placeholders its text takes.</summary>
    public static readonly IReadOnlyDictionary<string, int> Fixed = new Dictionary<string, int>
    {
        [Platform_Full] = 0, [Title_Offline] = 0, [Offline_MaxAway] = 3,
        [Gacha_MaxAway_Tips] = 1, [Gacha_BoxTime_Tips] = 1, [Gacha_BoxLv_Tips] = 1, [Gacha_CatParts_Tips] = 1,
        [Feature_CatParts] = 0, [Feature_MaxAway] = 0, [Feature_BoxTime] = 0, [Feature_BoxLv] = 0,
        [Feature_Plate] = 0, [Feature_Color] = 0, [Feature_BackGround] = 0,
        [Title_Rare] = 0, [Title_Gift] = 0, [Gift_Gem] = 1, [Title_Noob] = 0, [Title_Double] = 0,
        [Title_MonthPass] = 0, [VIP_Days] = 1, [VIP_Remaining] = 1,
        [Button_Free] = 0, [Daily_Day] = 1, [Button_Spin] = 0, [Wheel_Gem] = 1, [Wheel_SpeedUp] = 2,
        [Minute] = 0, [Wheel_GiftBox] = 0, [Push_FreeGacha] = 0, [Push_NoobPack] = 0,
        ["Push_Despatch0"] = 0, ["Push_Despatch1"] = 0, ["Push_Despatch2"] = 0,
        ["Push_Random1"] = 0, ["Push_Random2"] = 0, ["Push_Random3"] = 0,
        ["Push_Random4"] = 0, ["Push_Random5"] = 0, ["Push_Random6"] = 0,
        ["Holiday Special" + Prompt_Suffix] = 0,
    };
}
