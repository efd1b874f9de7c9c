/*
 * Checks that the static PlayerPrefsSystem properties turn stored texts into typed values and
 * back, through whichever preference store is current. xunit creates a new instance of the class
 * for each test case, so the fixture brings an empty store and a fixed clock each time, and its
 * Dispose resets the static state. Most tests use the fixture's memory store; the last two switch
 * to a real file with Prefs.OpenFile.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;

namespace Game.Tests.Save;

/// <summary>The preference keys beside the saved game.</summary>
public class PlayerPrefsSystemTests : IDisposable
{
    private readonly SaveFixture _f = new();
    public void Dispose() => _f.Dispose();

    [Fact]
    public void AFreshInstallReadsTheDefaults()
    {
        Assert.Equal(1, PlayerPrefsSystem.BackGround);
        Assert.Equal(eLanguage.ZH_TW, PlayerPrefsSystem.NowLanguage);
        Assert.Equal(0UL, PlayerPrefsSystem.SaveOffline);
        Assert.Equal("", PlayerPrefsSystem.OpenedWhatNew);
        Assert.Equal(DateTime.MinValue, PlayerPrefsSystem.HolidaySpecialStartTime);
        Assert.False(PlayerPrefsSystem.IsMuteBGM || PlayerPrefsSystem.IsMuteSound || PlayerPrefsSystem.IsRate || PlayerPrefsSystem.IsFreeGacha1
                     || PlayerPrefsSystem.IsFreeGacha2 || PlayerPrefsSystem.ProfitDouble || PlayerPrefsSystem.IsLoadBackupData);
    }

    /// <summary>
    /// Enum parsing in .NET also accepts digits, so the "1" row pins that a bare number reads as
    /// ZH_TW.
    /// </summary>
    [Theory]
    [InlineData("SaveOffline", "12x", "0")]
    [InlineData("SaveOffline", "-5", "0")]
    [InlineData("NowLanguage", "1", "ZH_TW")]
    [InlineData("NowLanguage", "FR", "ZH_TW")]
    [InlineData("HolidaySpecialEndTime", "soon", "01/01/0001 00:00:00")]
    public void ForeignTextsReadAsTheDefault(string key, string stored, string expected)
    {
        _f.Store.SetString(key, stored);
        // The key doubles as the property name; the properties are static, so no target object is
        // passed.
        object value = typeof(PlayerPrefsSystem).GetProperty(key)!.GetValue(null)!;
        // The invariant culture keeps the expected date text the same on every machine.
        Assert.Equal(expected, value is DateTime d ? d.ToString(System.Globalization.CultureInfo.InvariantCulture) : value.ToString());
    }

    [Fact]
    public void DatesReadBackToTheSecondInLocalTime()
    {
        var when = new DateTime(2024, 12, 24, 18, 30, 59, 640, DateTimeKind.Local);
        PlayerPrefsSystem.HolidaySpecialStartTime = when;
        var back = PlayerPrefsSystem.HolidaySpecialStartTime;
        // The 640 ms are dropped, not rounded: 18:30:59.640 comes back as 18:30:59.
        Assert.Equal(when.AddMilliseconds(-640), back);
        // DateTime equality ignores Kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void DeleteAllKeepsTheOfflineMoneyAndTheSavedGameAndStopsSaving()
    {
        var data = PlayerDataSystem.Instance;
        data.Initialize();
        data.Save();
        PlayerPrefsSystem.SaveOffline = 123;
        PlayerPrefsSystem.IsMuteBGM = true;
        PlayerPrefsSystem.BackGround = 4;
        // Taken before the deletion, so any later write to the slot would show as a difference.
        string slot = _f.Store.GetString(RootMaster.SaveKey1);

        PlayerPrefsSystem.DeleteAll();
        data.SetMoney(77);

        Assert.Equal("123", _f.Store.GetString("SaveOffline"));
        Assert.False(PlayerPrefsSystem.IsMuteBGM);
        Assert.Equal(1, PlayerPrefsSystem.BackGround);
        Assert.Equal(slot, _f.Store.GetString(RootMaster.SaveKey1));
        Assert.True(_f.Log.Contains(LogLevel.Info, "Delete All PlayerPrefs"));
    }

    [Fact]
    public void TheValuesWithoutABackupReachTheDiskAtOnceAndReadBackExactly()
    {
        var path = Path.Combine(_f.DataDir, "prefs");
        var store = Prefs.OpenFile(path);
        store.BackgroundWrites = false;
        PlayerPrefsSystem.ProfitDouble = true;
        // The largest ulong does not fit a long and would lose digits as a double.
        PlayerPrefsSystem.SaveOffline = ulong.MaxValue;

        // Another process opening the file now (a crash right after the purchase) sees both.
        var reopened = new FilePreferenceStore(Path.Combine(path, Prefs.FileName));
        Assert.Equal(1, reopened.GetInt("ProfitDouble"));
        Assert.Equal("18446744073709551615", reopened.GetString("SaveOffline"));
        // From here the properties read what the file held, not the first store's memory.
        Prefs.Use(reopened);
        Assert.True(PlayerPrefsSystem.ProfitDouble);
        Assert.Equal(ulong.MaxValue, PlayerPrefsSystem.SaveOffline);
    }

    [Fact]
    public void AFailedWriteOfThePurchaseFlagIsLogged()
    {
        var dir = Path.Combine(_f.DataDir, "blocked");
        Prefs.OpenFile(dir);
        Directory.CreateDirectory(Path.Combine(dir, Prefs.FileName + ".tmp"));   // the store writes under this name first

        PlayerPrefsSystem.ProfitDouble = true;

        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("could not be written"));
        // The value stays set in memory although the disk refused it.
        Assert.True(PlayerPrefsSystem.ProfitDouble);
    }
}
