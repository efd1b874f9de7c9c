using Engine.Core;

namespace CatTarvo;

/// <summary>
/// Builds a table from its text. The asset cache hands each table class the text asset named after the class
/// from the bundle "table"; tools and tests read the same texts from a folder of "{class}.json" files.
/// </summary>
public static class TableLoader
{
    /// <summary>A table of class <typeparamref name="T"/> built from <paramref name="text"/>.</summary>
    public static T FromText<T>(string text) where T : ITableBase
        => (T)FromText(typeof(T), text);

    /// <summary>A table of class <paramref name="tableType"/> built from <paramref name="text"/>.</summary>
    public static ITableBase FromText(Type tableType, string text)
    {
        if (!typeof(ITableBase).IsAssignableFrom(tableType) || tableType.IsAbstract)
            throw new ArgumentException($"{tableType.Name} is not a table class: pass a concrete class that implements ITableBase");
        var constructor = tableType.GetConstructor(new[] { typeof(string) })
            ?? throw new ArgumentException($"{tableType.Name} has no constructor that takes the table text");
        return (ITableBase)constructor.Invoke(new object[] { text });
    }

    /// <summary>
    /// The table read from "{folder}/{class}.json"; a missing file is logged and gives an empty table, as a
    /// missing asset would.
    /// </summary>
    public static T FromFolder<T>(string folder) where T : ITableBase
        => (T)FromFolder(typeof(T), folder);

    public static ITableBase FromFolder(Type tableType, string folder)
    {
        var path = Path.Combine(folder, tableType.Name + ".json");
        if (File.Exists(path)) return FromText(tableType, File.ReadAllText(path));
        Log.Error($"{path} is not Exist!!!");
        return FromText(tableType, "{}");
    }

    /// <summary>Every table class the game knows, in the order their sources are listed.</summary>
    public static readonly Type[] TableTypes =
    {
        typeof(CatTable), typeof(ItemTable), typeof(ExpTable), typeof(ValueTable), typeof(LimitedTimeItemTable),
        typeof(PlatformTable), typeof(PlatformGenerateTable), typeof(PillarDownTable), typeof(StairLTable),
        typeof(StairRTable), typeof(PlateTable), typeof(ColorCodeTable), typeof(BackGroundTable),
        typeof(SlotGiftTable), typeof(SlotRareTable), typeof(GachaTable), typeof(GachaMachineTable),
        typeof(DailyTable), typeof(DailyHolidayTable), typeof(DespatchTable), typeof(DespatchResultTable),
        typeof(AchievementTable), typeof(IAPProduct), typeof(LocalizationTable),
    };
}
