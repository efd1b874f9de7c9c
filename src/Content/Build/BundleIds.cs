namespace Content.Build;

/// <summary>The bundle files of the game, by the id the game knows them by; the file name is the name.</summary>
public static class BundleIds
{
    public static readonly string[] All =
    {
        "bgm_stage1", "bgm_stage2", "bgm_minigame", "level", "sound", "table", "ui", "platform", "connector", "box", "cat",
        "cat1", "cat1_ui", "cat1_legend", "cat1_ui_legend", "catdespatch_ui", "catsprite", "catdecoration", "itemsprite",
        "particle", "plate", "material", "shader", "background", "platformeditor", "element", "achievement", "photo",
        "daily", "questicon", "font", "other",
    };
}
