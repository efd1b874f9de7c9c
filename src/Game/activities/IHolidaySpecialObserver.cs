namespace CatTarvo;

/// <summary>Told whether the holiday season runs.</summary>
public interface IHolidaySpecialObserver
{
    void OnHolidaySpecial(bool isInHolidaySpecial);
}
